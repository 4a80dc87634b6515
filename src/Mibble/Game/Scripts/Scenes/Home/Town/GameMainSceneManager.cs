/*
 * Drives the hub from set-up to exit and decides who gets the back key. PlayStart shows the
 * interface and, if the cover was already left in this run, starts the town's visit flow.
 * PlayUpdate then moves the camera while map input is on, and PlayEnd stops the flow and dismisses
 * its popups. mPlayStatus blocks buttons during a camera flight, and the popups' own flags take
 * the back key before the hub does.
 */
using KiruCommon.DressOrganization;
using KiruCommon.SceneManagement;

/// <summary>The hub: a cover page in the sky, and below it the town whose buildings lead to every other scene.</summary>
public partial class GameMainSceneManager : GameSceneManagerBase
{
    /// <summary>The cover has been left in this run, so the hub opens on the town.</summary>
    public static bool hadEnterSecondScene;

    /// <summary>Played once when the hub is left.</summary>
    public SoundClip? startAudio;

    private PlayStatus mPlayStatus;
    private KiruDressController mDressController = null!;
    private GameData mData = null!;
    private Node mCharacterTrans = null!;
    private Node mCharacterRootTrans = null!;

    public enum PlayStatus
    {
        None,
        Play,

        /// <summary>The camera is in flight: buttons and the back key do nothing.</summary>
        Animationing,
    }

    /// <summary>
    /// Takes the pet's nodes from the controller as it is assigned. A controller of another type
    /// leaves both fields as they were.
    /// </summary>
    public override IKiruSceneManagerController MainController
    {
        set
        {
            base.MainController = value;
            if (value is GameMainController controller)
            {
                mCharacterRootTrans = controller.SceneCharacterRootTrans;
                mCharacterTrans = controller.SceneCharacterTrans;
            }
        }
    }

    protected override bool AllowUITouch => mPlayStatus != PlayStatus.Animationing && !HasPlayEnded && base.AllowUITouch;

    /// <summary>
    /// Taps and drags must not reach the buildings behind the park invitation while it is up.
    /// </summary>
    protected override bool AllowSceneTouch => !InvitationIsProcessing && base.AllowSceneTouch;

    private Node CameraTrans => mMainCamera.Node;

    /// <summary>
    /// The order of the branches is the priority: base class, invitation, rating popup, camera
    /// flight, town, cover. Only a press during a flight returns false; after the end of play a
    /// press is swallowed, so it can neither quit nor turn back to the cover.
    /// </summary>
    public override bool ProcessBackEvent()
    {
        Log.Warning("ProcessBackEvent");
        if (base.ProcessBackEvent() || HasPlayEnded)
        {
            return true;
        }

        if (InvitationIsProcessing)
        {
            Log.Warning("ProcessBackEvent -----");
            mInvitationController!.CloseAfterClick();
        }
        else if (mRetausIsProcessing && mGameRetaus.IsAlive())
        {
            mGameRetaus.ProcessBackEvent();
        }
        else if (mPlayStatus == PlayStatus.Animationing)
        {
            return false;
        }
        else if (hadEnterSecondScene)
        {
            ReturnToCover();
        }
        else
        {
            Device.Quit();
        }

        return true;
    }

    protected override void Init()
    {
        base.Init();
        mDressController = KiruDressController.SharedController!;
        mData = GameData.SharedData;
    }

    protected override void InitSceneElementTypes()
    {
        base.InitSceneElementTypes();
        mOwnedSceneElementTypes |= SceneElementType.UI | SceneElementType.Content;
    }

    protected override void InitSceneGestureTypes()
    {
        base.InitSceneGestureTypes();
        mValidGestureTypes |= KiruGestureType.Tap | KiruGestureType.Drag | KiruGestureType.Pinch;
    }

    protected override void PlayStart()
    {
        base.PlayStart();
        mTempCharacter?.Get<ClipPlayer>()?.Play(StandbyClip);
        mPlayStatus = PlayStatus.Play;
        mGameMainController.ShowOrHideAppShelf(true);
        StartRoutine(ShowUI());
        // On the cover no visit begins here, so its popups and ticket animation cannot appear over
        // the cover page.
        if (hadEnterSecondScene)
        {
            StartMapFlow();
        }
    }

    protected override void PlayUpdate()
    {
        base.PlayUpdate();
        // Both camera movements pause while map input is off, so a popup or the visit flow does
        // not have the town sliding behind it; the requests stay set and resume afterwards.
        if (needBackFit && mapCanRecognitionGesture)
        {
            BackOutPart();
        }

        if (startSlide && mapCanRecognitionGesture)
        {
            SlideCamera();
        }

        ShowMapTip();
        CheckDevelopmentKeys();
    }

    protected override void PlayEnd()
    {
        // Keeps a repeated call from playing the exit sound and dismissing the popups again.
        if (HasPlayEnded)
        {
            return;
        }

        // Stopped before anything else, so that the flow cannot open another popup or switch map
        // input on while the hub is being left.
        StopVisitRoutines();
        mPlayStatus = PlayStatus.None;
        mGameMainController.ShowOrHideAppShelf(false);
        if (mGameMainController.MusicIsOn && startAudio != null)
        {
            Get<SoundSource>()?.PlayOnce(startAudio);
        }

        base.PlayEnd();

        // After the end of play, so that no popup's report can start another entry.
        mInvitationController.IfAlive()?.Dismiss();
        mGameRetaus.IfAlive()?.Dismiss();
        pGuide.IfAlive()?.Dismiss();
    }

    protected override void OnApplicationFocus(bool hasFocus) => Log.Warning($"OnApplicationFocus :{hasFocus}");

    /// <summary>
    /// Of several keys that go down in one frame only the first in this chain acts. G and H share a
    /// branch: G adds one race ticket, H takes one away, and both together count as G.
    /// </summary>
    private void CheckDevelopmentKeys()
    {
        if (Input.WentDown(Key.A))
        {
            StartRoutine(nameof(showRetaus), showRetaus());
        }
        else if (Input.WentDown(Key.G) || Input.WentDown(Key.H))
        {
            GameTicketManger.Instance().AddTicket(GameItemId.Ticket_Race, Input.WentDown(Key.G) ? 1 : -1);
            GameTicketManger.Instance().InitTicketNum();
        }
        else if (Input.WentDown(Key.Z))
        {
            EnterScene(GameSceneId.Singroom);
        }
        else if (Input.WentDown(Key.D) && mInvitationController.IsAlive())
        {
            Log.Warning("IN PUT D---");
            StartRoutine(mInvitationController.ShowPopup(false));
        }
    }
}
