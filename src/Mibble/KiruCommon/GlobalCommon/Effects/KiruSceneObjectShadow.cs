namespace KiruCommon.GlobalCommon;

/// <summary>A blob shadow that follows a character's root over the ground but not into the air.</summary>
public class KiruSceneObjectShadow : Component
{
    public Node? followingRootTrans;
    public float tiptoeHeight = -0.24f;
    public Vector3 defaultScale = new(20);

    private Vector3 mShadowOffsetPos;
    private bool mIsTiptoe;
    private bool mNeedUpdate = true;

    /// <summary>Off while a scene places the shadow itself.</summary>
    public bool NeedUpdate
    {
        get => mNeedUpdate;
        set => mNeedUpdate = value;
    }

    /// <summary>Shifts the shadow by <see cref="tiptoeHeight"/> while on.</summary>
    public bool IsTiptoe
    {
        set
        {
            if (value == mIsTiptoe)
            {
                return;
            }

            mIsTiptoe = value;
            var shift = Vector3.UnitY * (value ? tiptoeHeight : -tiptoeHeight);
            Node.LocalPosition += shift;
            mShadowOffsetPos += shift;
        }
    }

    protected override void OnFirstFrame()
    {
        if (followingRootTrans.IsAlive())
        {
            mShadowOffsetPos = Node.LocalPosition - followingRootTrans.LocalPosition;
        }

        Node.LocalScale = defaultScale;
    }

    // Late, so that it follows this step's pose and not the last one's.
    protected override void OnLateUpdate()
    {
        if (mNeedUpdate && followingRootTrans.IsAlive())
        {
            Node.LocalPosition = (followingRootTrans.LocalPosition + mShadowOffsetPos) with { Y = Node.LocalPosition.Y };
        }
    }
}
