using KiruCommon.GlobalCommon;

/// <summary>What every bath tool shares: its press, its depth while dragged, its tips, its end, and a ray to the pet.</summary>
public class BathAnimationBtnManager : Component
{
    private const float PressedScale = 1.1f;

    public GameUIDragDropItem mStartButton = null!;
    public GameData mGameData = null!;
    public Camera mUICamera = null!;
    public KiruRoleIdleAnimationPlayer? mCharacterAnimationPlayer;
    public float mEffectDuration;
    public float mOperatDuration;
    public int targetUIDepths = 11;
    public int resumeUIDepths = 7;
    public GameBathroomSceneManager? mSceneManager;

    public delegate void OnCompleted(GameUIDragDropItem pItem);

    public delegate void OnStartTip(GameUIDragDropItem pItem, bool pFinished);

    public delegate void OnStopTip();

    public event OnCompleted? mOnCompleted;

    public event OnStartTip? mStartTip;

    public event OnStopTip? mStopTip;

    public bool IsCompleted { get; set; }

    public virtual void Init()
    {
    }

    public virtual void OnItemPressed(bool pressed)
    {
        Node.LocalScale = new Vector3(pressed ? PressedScale : 1);
        if (pressed)
        {
            mStartTip?.Invoke(mStartButton, IsCompleted);
        }
        else
        {
            RaiseStopTip();
        }
    }

    public virtual void OnItemDragStart() => Get<Widget>()?.Depth = targetUIDepths;

    public virtual void OnItemDragMove()
    {
    }

    public virtual void OnItemDragRelease()
    {
        Get<Widget>()?.Depth = resumeUIDepths;
        Node.LocalScale = Vector3.One;
    }

    public virtual void onItemDragBack()
    {
    }

    public virtual void PlayCompleted()
    {
        IsCompleted = true;
        mOnCompleted?.Invoke(mStartButton);
    }

    /// <summary>Casts from the main camera through the tool's place on the screen; the handler hears of a body hit first.</summary>
    public void GetRayCharacterBody(Action<Hit, bool> handler)
    {
        var hit = CastAtPet();
        if (hit.Collider?.Node.Get<GameBathroomColliderData>() is { selfBathroomColliderType: BathroomColliderType.Body })
        {
            handler(hit, true);
        }

        handler(hit, false);
    }

    /// <summary>The first thing under the tool in the room, or an empty hit.</summary>
    protected Hit CastAtPet()
    {
        var main = GameMainController.SharedController.SceneMainCamera;
        var screen = KRTool.GetUIToScreenPos(Node.Position);
        return Physics.CastRay(main.RayThrough(screen.XY()), out var hit) ? hit : default;
    }

    protected void RaiseStopTip() => mStopTip?.Invoke();

    /// <summary>Whether the engine clock has passed a due time; if so the time moves on by the interval.</summary>
    protected static bool IsDue(ref float due, float interval)
    {
        if (Time.Now <= due)
        {
            return false;
        }

        due = Time.Now + interval;
        return true;
    }

    /// <summary>Shows one of the button's two looks.</summary>
    protected static void SetIcon(Sprite? sprite, string name, bool natural = false)
    {
        if (sprite == null)
        {
            return;
        }

        sprite.SpriteName = name;
        if (natural)
        {
            sprite.Size = sprite.NaturalSize;
        }
    }

    protected override void OnFirstFrame()
    {
        mStartButton = Node.Require<GameUIDragDropItem>();
        mGameData = GameData.SharedData;
        mUICamera = GameMainController.SharedController.mSceneUICamera;
        mCharacterAnimationPlayer ??= GameMainController.SharedController.SceneCharacterTrans.Get<KiruRoleIdleAnimationPlayer>();
        IsCompleted = mStartButton.IsCompleted;
        Init();
    }
}
