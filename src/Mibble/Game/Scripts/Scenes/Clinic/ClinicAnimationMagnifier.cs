/*
 * Carries a lens over the pet and starts a small game where the bugs hide. While the tool is
 * dragged, the lens and its camera follow it and a ray looks for the hiding place; once found,
 * MagnifierCheckProgress slides the lens there, flashes the light and opens the plate. Each bug
 * reports to AddCompleteNum, and the fifth closes the plate, as the back key also does.
 * HideKillBugGameProcess then either completes the tool or makes the hiding place findable again.
 * LoadInitResource has to draw the hiding place before the light can be shown.
 */
using KiruCommon.GlobalCommon;

/// <summary>
/// The magnifier: its lens shows the pet larger through a camera of its own, and over the bugs' hiding place it opens
/// a plate of five bugs to tap away.
/// </summary>
public class ClinicAnimationMagnifier : ClinicAnimationBtnManager
{
    private const int Bugs = 5;
    /// <summary>
    /// Each flash is lit and dark for FlashSeconds, so the four take 4 x 2 x 0.14 = 1.12 seconds.
    /// </summary>
    private const int Flashes = 4;
    private const float FlashSeconds = 0.14f;
    private const float PlateSeconds = 0.3f;
    private const float LensCameraAhead = 1.3f;
    private const float RayLength = 40;
    private const int LensPixels = 320;

    private static readonly Vector3 AwayPosition = new(1000, 1000, 0);
    private static readonly Vector3 LensOnPress = new(-50, 50, 0);
    private static readonly Vector3 LensOnMove = new(-24, 20, 0);
    private static readonly Vector3 LightOffset = new(0.025f, -0.025f, 0);
    private static readonly Vector3 PlateClosed = new(0.01f);

    /// <summary>
    /// Indexed by the number of the pet's KittyID, so the order must follow that enumeration.
    /// </summary>
    private static readonly Color[] SkinColors =
    [
        Rgb(255, 255, 255), Rgb(254, 225, 189), Rgb(233, 189, 190), Rgb(254, 211, 155), Rgb(196, 214, 242), Rgb(254, 230, 104),
    ];

    /// <summary>
    /// The magnifier initialised last; OnDestroy clears it.
    /// </summary>
    private static ClinicAnimationMagnifier? mClinicAnimationXrayMachine;

    /// <summary>The places where the bugs may hide; one is drawn each visit.</summary>
    public Node[] Magcheck = [];

    private Node? mMagnifierTrans;
    private Node? mMagnifierCameraTrans;
    private Node? mMagnifierPlateParentObj;
    private GameClinicSickItemData? mCheckData;
    private Node? mCheck;
    private Sprite? pLightSprite;
    private RenderTexture? mLensView;
    /// <summary>
    /// While true, OnUpdate aims the lens camera every frame, because the lens is then moved by a
    /// tween and not by the finger.
    /// </summary>
    private bool startTweenMove;
    private Vector3 movepos;
    private bool mIsClosing;

    public static ClinicAnimationMagnifier? SharedControl => mClinicAnimationXrayMachine.IfAlive();

    public int mCompleteNum { get; private set; }

    /// <summary>
    /// Stays true while the plate shrinks, which is why mIsClosing is needed beside it.
    /// </summary>
    public bool IsPlateShown => mMagnifierPlateParentObj is { Active: true };

    public Node? HidingPlace => mCheck;

    /// <summary>The middle of the lens, from which it looks for the bugs.</summary>
    public override Vector3 WorkingEnd => LensOnMove;

    public override void Init()
    {
        mClinicAnimationXrayMachine = this;
        base.Init();
        mMagnifierTrans = Node.FindByName("Magnifier_Parent");
        mMagnifierCameraTrans = Node.FindByName("CameraMagnifier");
        mMagnifierPlateParentObj = Node.FindByName("magnigier_Bugs_parent");
        pLightSprite = Node.FindByName("Sprite_findBug")?.Get<Sprite>();
        // Bugs hidden with their plate are included. The handler is added and not replaced, so a
        // second Init would count each bug twice.
        foreach (var bug in mMagnifierPlateParentObj?.GetAllInChildren<GameClinicBugData>(includeInactive: true) ?? [])
        {
            bug.mOnComplete += AddCompleteNum;
        }

        SetSkinColor();
        ConnectLens();
        mMagnifierTrans?.Active = false;
        mMagnifierCameraTrans?.Active = false;
        mMagnifierPlateParentObj?.Active = false;
        pLightSprite?.Node.Active = false;
        // Does something only for a tool already finished, whose hiding places are then hidden; it
        // relies on base.Init having read IsCompleted.
        SetColliderEnable(PlayCheckItemType.Clinic_MagnifierCheck);
    }

    public override void LoadInitResource()
    {
        int index = Dice.Range(0, 3);
        // A draw beyond the array leaves mCheck null, and then no light is placed: with two
        // places, index 2 finds none.
        if (index < Magcheck.Length)
        {
            mCheck = Magcheck[index];
            mCheck.Active = true;
        }
    }

    public override void OnItemDragStart()
    {
        base.OnItemDragStart();
        mStartButton.IsBackImmediately = true;
        mStartButton.selfUISprite?.Enabled = false;
        if (mMagnifierTrans is { } lens)
        {
            lens.Active = true;
            // The lens is placed before its camera is aimed, since the aim is taken from the
            // lens's position.
            lens.Position = Node.ToWorldPoint(LensOnPress);
            mMagnifierCameraTrans?.Active = true;
            SetMagnifierCameraTrans(lens.Position);
        }
    }

    public override void OnItemDragMove()
    {
        if (pLightSprite is { } light && mCheck is { } check)
        {
            light.Node.Active = true;
            light.Alpha = 1;
            // Copies a local position, so the light and the hiding place need parents that share
            // one space.
            light.Node.LocalPosition = check.LocalPosition;
        }

        // Once a place is found the lens belongs to MagnifierCheckProgress, and the finger must
        // not pull it away.
        if (mMagnifierTrans is not { } lens || mStartButton.IsUsing)
        {
            return;
        }

        lens.Position = Node.ToWorldPoint(LensOnMove);
        SetMagnifierCameraTrans(lens.Position);
        // A finished magnifier still enlarges but no longer searches. The ray starts 20 units
        // before the lens's plane, so it also meets spots that lie slightly in front of it.
        if (!IsCompleted
            && RaySpot(lens.ToWorldPoint(new(0, 0, -LineReach)), Vector3.UnitZ, RayLength, PlayCheckItemType.Clinic_MagnifierCheck) is { } spot)
        {
            StartRoutine(MagnifierCheckProgress(lens, spot));
        }
    }

    public override void OnItemDragRelease()
    {
        base.OnItemDragRelease();
        pLightSprite?.Node.Active = false;
        mStartButton.selfUISprite?.Image = "Clinic/clinic_btn_magnifier";
        PutLensAway();
    }

    public override void onItemDragBack()
    {
        base.onItemDragBack();
        mStartButton.selfUISprite?.Enabled = true;
    }

    public override bool ProcessBackEvent()
    {
        // With no plate open the key is left to the caller; otherwise it closes the plate, and is
        // taken even if the plate is closing already.
        if (!IsPlateShown)
        {
            return false;
        }

        HideKillBugGame();
        return true;
    }

    /// <summary>Closes the plate; a plate that is already closing is left to finish.</summary>
    public void HideKillBugGame()
    {
        // The fifth bug and the back key can both ask within the closing time; a second routine
        // would complete the tool twice.
        if (IsPlateShown && !mIsClosing)
        {
            mIsClosing = true;
            StartRoutine(HideKillBugGameProcess());
        }
    }

    public void AddCompleteNum()
    {
        if (++mCompleteNum == Bugs)
        {
            HideKillBugGame();
        }
    }

    /// <summary>Aims the lens camera at what the main camera shows under a point of the interface.</summary>
    public void SetMagnifierCameraTrans(Vector3 pWorldPoint)
    {
        if (mMagnifierCameraTrans is not { } lensCamera || mSceneManager is not { } scene)
        {
            return;
        }

        // Goes from the interface to the scene by way of the screen: the interface camera gives
        // the pixel, and the main camera the ray through it. The lens camera sits 1.3 units along
        // that ray and looks at the point 2.6 units along, so it sees the same spot from nearer.
        var screen = mUICamera.WorldToScreen(pWorldPoint);
        var ray = scene.MainCamera.RayThrough(screen.XY());
        lensCamera.Position = ray.Origin + (ray.Direction * LensCameraAhead);
        lensCamera.LookAt(ray.Origin + (ray.Direction * 2 * LensCameraAhead), scene.MainCamera.Node.Up);
    }

    protected override void OnUpdate()
    {
        if (startTweenMove)
        {
            // Follows the lens on its way, or aims at the target itself when there is no lens.
            SetMagnifierCameraTrans(mMagnifierTrans?.Position ?? movepos);
        }
    }

    protected override void OnDestroy()
    {
        // The camera lets go of the texture before it is released, so it does not draw into a
        // freed one.
        mMagnifierCameraTrans.IfAlive()?.Get<Camera>()?.Target = null;
        mLensView?.Release();
        // Cleared only by its owner, so a magnifier initialised since then keeps its place.
        if (mClinicAnimationXrayMachine == this)
        {
            mClinicAnimationXrayMachine = null;
        }
    }

    private static Color Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f);

    private void SetSkinColor()
    {
        int kitty = (int)mGameData.KittyID;
        // As an unsigned number a negative id becomes huge, so one comparison rejects both ends;
        // such an id leaves the skin's colour as it is.
        if (Node.FindByName("Texture_Skin")?.Get<Widget>() is { } skin && (uint)kitty < SkinColors.Length)
        {
            skin.Color = SkinColors[kitty];
        }
    }

    /// <summary>The lens camera draws into a texture that the lens shows.</summary>
    private void ConnectLens()
    {
        // Needs both the camera and the view, and makes no texture if either is missing.
        if (mMagnifierCameraTrans?.Get<Camera>() is not { } camera || mMagnifierTrans?.GetInChildren<TextureWidget>(includeInactive: true) is not { } view)
        {
            return;
        }

        mLensView = new RenderTexture(LensPixels, LensPixels);
        camera.Target = mLensView;
        view.Texture = mLensView;
    }

    private void PutLensAway()
    {
        foreach (var node in (Node?[])[mMagnifierTrans, mMagnifierCameraTrans])
        {
            if (node is not null)
            {
                node.LocalPosition = AwayPosition;
                node.Active = false;
            }
        }
    }

    private IEnumerator<Wait> MagnifierCheckProgress(Node pLens, GameClinicSickItemData pSpot)
    {
        // Set before the first wait, so that drag moves during the search neither move the lens
        // nor start another search.
        mStartButton.IsUsing = true;
        pSpot.SetColliderEnabled(false);
        mCheckData = pSpot;
        // The lens goes to the light, or to the spot itself when the scene has no light.
        movepos = pLightSprite?.Node.Position ?? pSpot.Node.Position;
        startTweenMove = true;
        pLens.MoveTo(movepos + LightOffset, 0.2f);
        yield return Wait.Seconds(0.2f);
        startTweenMove = false;
        for (int flash = 0; flash < Flashes; flash++)
        {
            KRAudioPlayer.PlayAudio(GameAudioType.Clinic_XRayTip);
            pLightSprite?.Alpha = 1;
            yield return Wait.Seconds(FlashSeconds);
            pLightSprite?.Alpha = 0;
            yield return Wait.Seconds(FlashSeconds);
        }

        ShowKillBugGame();
        // The plate gets a frame to appear before the lens goes, so the two overlap.
        yield return Wait.NextFrame;
        PutLensAway();
    }

    private void ShowKillBugGame()
    {
        if (mMagnifierPlateParentObj is { } plate)
        {
            plate.Active = true;
            plate.LocalScale = PlateClosed;
            plate.ScaleTo(Vector3.One, PlateSeconds).Ease(Ease.OutBack);
        }
    }

    private IEnumerator<Wait> HideKillBugGameProcess()
    {
        // The drag is ended before the plate closes, so the tool is no longer held when it
        // completes.
        mStartButton.StopDraging();
        mMagnifierPlateParentObj?.ScaleTo(PlateClosed, PlateSeconds).Ease(Ease.InBack);
        yield return Wait.Seconds(PlateSeconds);
        mMagnifierPlateParentObj?.Active = false;
        mIsClosing = false;
        // Decided only after the plate has shrunk. The count is kept when the plate is closed
        // early: after three bugs and the back key, two more are enough the next time.
        if (mCompleteNum >= Bugs)
        {
            mCheckData.IfAlive()?.Node.Active = false;
            PlayCompleted();
        }
        else
        {
            // Makes the hiding place findable again, as MagnifierCheckProgress had switched its
            // collider off.
            mCheckData.IfAlive()?.SetColliderEnabled(true);
        }
    }
}
