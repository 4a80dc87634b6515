using KiruCommon.GlobalCommon;

/// <summary>Shifts a scene's content across the screen, out of the way of a panel that slides in.</summary>
public class GameSceneContentAutoEvade : Component
{
    private const float SameOffsetWithin = 0.00001f;

    public Node? evadedRootTrans;
    public bool evadedHorizontally;
    public bool evadedVertically;

    /// <summary>The shift in shares of the screen, which a clip drives.</summary>
    public Vector2 evadedOffset;

    private Vector3 mEvadedRootOriginPos;
    private Vector3 mEvadedRootOriginViewportPoint;
    private Vector2 mLastOffset;
    private Camera? mEvadedRootInCamera;

    /// <summary>Sets the node that is shifted; where it stands now is its place without a shift.</summary>
    public Node EvadedRootTrans
    {
        set
        {
            evadedRootTrans = value;
            mEvadedRootOriginPos = value.Position;
            mEvadedRootInCamera = Camera.ForLayer(value.Layer);
            mEvadedRootOriginViewportPoint = mEvadedRootInCamera?.WorldToViewport(mEvadedRootOriginPos) ?? default;
        }
    }

    protected override void OnFirstFrame()
    {
        if (mEvadedRootInCamera is null)
        {
            EvadedRootTrans = evadedRootTrans ?? Node;
        }
    }

    protected override void OnUpdate()
    {
        if (!evadedRootTrans.IsAlive() || !mEvadedRootInCamera.IsAlive()
            || Vector2.Distance(evadedOffset, mLastOffset) < SameOffsetWithin)
        {
            return;
        }

        Vector2 point = mEvadedRootOriginViewportPoint.XY() + evadedOffset;
        Vector3 goal = KiruGlobalDefs.GetWorldPosFromViewport(mEvadedRootInCamera, point.X, point.Y, mEvadedRootOriginPos.Z);
        Vector3 now = evadedRootTrans.Position;
        float x = evadedOffset.X != 0 ? goal.X : mEvadedRootOriginPos.X;
        float y = evadedOffset.Y != 0 ? goal.Y : mEvadedRootOriginPos.Y;
        evadedRootTrans.Position = new Vector3(evadedHorizontally ? x : now.X, evadedVertically ? y : now.Y, goal.Z);
        mLastOffset = evadedOffset;
    }
}
