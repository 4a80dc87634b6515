/*
 * Runs the singing scene by answering the static events of MicrophoneController.
 * CreateSingProgress waits for the scene transition and the permission answer, then puts the
 * microphone controller and a sound source on the camera. From there the events lead: recording
 * plays listening animations, speaking plays a singing one and notes the time, and the end of
 * speaking turns the elapsed seconds into stars. PlayAndFinishedStarAnimation stops the listening
 * while stars drop and resumes it unless the bar is full or play has ended. Init saves the music
 * setting, camera and shadow values are saved in InitContent, and the closing methods put them
 * back.
 */
using KiruCommon.GlobalCommon;
using KiruCommon.SceneManagement;

/// <summary>
/// The sing room: the child sings, the pet listens and sings it back higher, and every answer drops stars for its length.
/// The music stays off while the microphone listens, so that it hears only the child.
/// </summary>
public class GameSingroomSceneManager : GameStatusSceneManagerBase
{
    /// <summary>Seconds of the pet's singing that fill the bar.</summary>
    public const int SpeakTimeCount = 30;

    private const float NearClip = 2;
    private const float ShadowLift = 0.1f;
    private const int DevelopmentStars = 50;

    public Template? mPopupMicrophonePrefab;

    private Vector3 mShadowPosition;
    private MicrophoneController? mMicrophoneController;
    private SoundSource? mMicrophoneAudioSource;
    /// <summary>
    /// The music setting found on entry. Init must read it before switching the music off, or the
    /// player's choice would be lost.
    /// </summary>
    private bool mBaseMusicIsOn = true;
    private float mCamerOldNearClip;
    private bool Recording;
    private int mSpeakTime;
    private float mStartSpeakTime;
    private GameNoticePopup? mMicrophonePopup;

    /// <summary>Seconds of the last answer, rounded up, as paid in stars.</summary>
    public int SpeakTime => mSpeakTime;

    public Node? MicrophonePopup => mMicrophonePopup?.Popup;

    public static int StarsForSpeech(float seconds)
    {
        // Adds one and cuts the fraction, so 3.2 seconds count as 4 and give 4 / 30 * 100 = 13
        // stars. Exactly 3 seconds also count as 4, and 29 seconds already give 100.
        int s = (int)(seconds + 1);
        return (int)((float)s / SpeakTimeCount * 100);
    }

    public override bool ProcessBackEvent()
    {
        // The base class gets the event first, and only an event it leaves unhandled ends play and
        // leads to the main scene.
        if (!base.ProcessBackEvent())
        {
            GameMainController.SharedController.WillSwitchNextScene(GameSceneId.Main);
            PlayEnd();
        }

        return true;
    }

    protected override void Init()
    {
        base.Init();
        mGameMainController.PauseBgMusic();
        mBaseMusicIsOn = mMainController.MusicIsOn;
        mMainController.MusicIsOn = false;
    }

    protected override void InitSceneGestureTypes()
    {
        base.InitSceneGestureTypes();
        mValidGestureTypes |= KiruGestureType.Tap | KiruGestureType.Drag;
    }

    protected override void InitContent()
    {
        base.InitContent();
        mCharacterAnimPlayer = mCharacterTrans.Require<KiruRoleIdleAnimationPlayer>();
        mCharacterAnimPlayer.Enabled = true;
        mCharacterAnimPlayer.SetPlayerData(mData.mCharacterBathroomAnimPlayerData, true);
        // The shadow is raised to a height of 0.1 with its other coordinates kept, and
        // CleanContent restores the saved position.
        if (mDressController.mCharacterShadow is { } shadow)
        {
            mShadowPosition = shadow.Node.LocalPosition;
            shadow.Node.LocalPosition = mShadowPosition with { Y = ShadowLift };
        }

        mCamerOldNearClip = mMainCamera.Near;
        mMainCamera.Near = NearClip;
    }

    protected override void InitUI()
    {
        base.InitUI();
        ConnectButtonsAndItems();
        // These events are static and outlive the scene, so CleanUI has to remove the same five
        // handlers. Otherwise they would keep this object in memory and go on calling it.
        MicrophoneController.MicrophoneStartRecord += HandleMicrophoneStartRecord;
        MicrophoneController.MicrophoneEndRecord += HandleMicrophoneEndRecord;
        MicrophoneController.MicrophoneStartSpeak += HandleMicrophoneStartSpeak;
        MicrophoneController.MicrophoneEndSpeak += HandleMicrophoneEndSpeak;
        MicrophoneController.MicrophoneUnavailable += showMicrophonePopup;
    }

    protected override void PlayStart()
    {
        base.PlayStart();
        mGameMainController.StopBgMusic();
        StartRoutine(nameof(CreateSingProgress), CreateSingProgress());
        UpdateButtonState();
    }

    protected override void PlayUpdate()
    {
        base.PlayUpdate();
        // Keyboard shortcuts: Q starts the completion routine directly, and W drops 50 stars.
        if (Input.WentDown(Key.Q))
        {
            StartRoutine(StartCompleted());
        }
        else if (Input.WentDown(Key.W))
        {
            PlayStarAnimation(DevelopmentStars);
        }
    }

    protected override void PlayEnd()
    {
        // Keeps the closing steps from running twice, for instance when a back event comes after
        // play has ended.
        if (HasPlayEnded)
        {
            return;
        }

        // The microphone goes before the music returns, so that the two do not overlap.
        RemoveMicrophone();
        hideMicrophonePopup(false);
        mMainController.MusicIsOn = mBaseMusicIsOn;
        mGameMainController.PlayBgMusic();
        base.PlayEnd();
    }

    protected override void CleanUI()
    {
        MicrophoneController.MicrophoneStartRecord -= HandleMicrophoneStartRecord;
        MicrophoneController.MicrophoneEndRecord -= HandleMicrophoneEndRecord;
        MicrophoneController.MicrophoneStartSpeak -= HandleMicrophoneStartSpeak;
        MicrophoneController.MicrophoneEndSpeak -= HandleMicrophoneEndSpeak;
        MicrophoneController.MicrophoneUnavailable -= showMicrophonePopup;
        HideNamePopupComplete(false);
        base.CleanUI();
    }

    protected override void CleanContent()
    {
        mDressController.mCharacterShadow?.Node.LocalPosition = mShadowPosition;
        mCharacterRootTrans.LocalScale = Vector3.One;
        mCharacterTrans.Get<SoundSource>().IfAlive()?.Destroy();
        // Does nothing if PlayEnd already removed the microphone, and covers a scene that is
        // cleaned without it.
        RemoveMicrophone();
        mMainCamera.Near = mCamerOldNearClip;
        base.CleanContent();
    }

    protected override bool ProcessButtonClick(IGameUIButtonIdentifier pButton)
    {
        if (pButton.ButtonId == GameButtonId.Common_Close)
        {
            hideMicrophonePopup(true);
            return true;
        }

        return base.ProcessButtonClick(pButton);
    }

    protected override void OnStarCompleted()
    {
        // The last star may land before the stars' routine sees the bar full, and that routine would listen again.
        mMicrophoneController.IfAlive()?.IsCanRecord = false;
        mMainController.MusicIsOn = mBaseMusicIsOn;
        base.OnStarCompleted();
    }

    public IEnumerator<Wait> CreateSingProgress()
    {
        // The permission question waits until the scene switch is over.
        yield return Wait.Until(() => mGameMainController.SceneSwitchTransitionFinished);
        var plugins = GamePluginManager.ShareManager;
        plugins.UserAuthorizationMicrophone();
        yield return Wait.Until(() => !plugins.AuthorizationMicrophoneing);
        if (!plugins.HasAuthorizationMicrophone)
        {
            showMicrophonePopup();
        }

        // Both components go on the same node because MicrophoneController plays its answer
        // through the sound source of its own node.
        var ears = mMainCamera.Node;
        mMicrophoneController = ears.GetOrAdd<MicrophoneController>();
        mMicrophoneAudioSource = ears.GetOrAdd<SoundSource>();
        // The controller starts with this off, and its read loop only idles until it is switched
        // on.
        mMicrophoneController.IsCanRecord = true;
    }

    public void HandleMicrophoneStartRecord() => StartRoutine(nameof(StartRecord), StartRecord());

    public IEnumerator<Wait> StartRecord()
    {
        Recording = true;
        yield return StartRoutine(mCharacterAnimPlayer.InsertTargetAnimations(mData.CharaterAni_Singroom_RecordStart));
        // The flag is looked at only between animations, so one that is playing is not cut short
        // by this loop.
        while (Recording)
        {
            var listening = mData.mCharaterAniSingroomRecords[Dice.Range(0, mData.mCharaterAniSingroomRecords.Length)];
            yield return StartRoutine(mCharacterAnimPlayer.InsertTargetAnimations(listening));
        }
    }

    public void HandleMicrophoneEndRecord() => EndRecord();

    public void EndRecord()
    {
        // Cleared before the closing animation starts, so that StartRecord does not follow it with
        // another listening one.
        Recording = false;
        mCharacterAnimPlayer.StartInsetAnimations(mData.CharaterAni_Singroom_RecordEnd, true);
    }

    public void HandleMicrophoneStartSpeak() => StartSpeak();

    public void StartSpeak()
    {
        // EndSpeak measures from here, so stars are paid for the length of the answer and not of
        // the child's song.
        mStartSpeakTime = Time.Now;
        int k = Dice.Range(0, mData.mCharaterAniSingroomSpeaks.Length);
        Log.Warning(" -- StartSpeak -- index is: " + k);
        mCharacterAnimPlayer.StartInsetAnimations(mData.mCharaterAniSingroomSpeaks[k], true);
    }

    public void HandleMicrophoneEndSpeak() => EndSpeak();

    public void EndSpeak()
    {
        mCharacterAnimPlayer.StartInsetAnimations(mData.mCharacterAnimData_Basic_Stand, true);
        // The same rounding as in StarsForSpeech. An answer of 2.7 seconds with its half-second
        // tail lasts about 3.2, which makes SpeakTime 4 and the profit 13 stars.
        mSpeakTime = (int)(Time.Now - mStartSpeakTime + 1);
        StartRoutine(nameof(PlayAndFinishedStarAnimation), PlayAndFinishedStarAnimation(StarsForSpeech(Time.Now - mStartSpeakTime)));
    }

    /// <summary>Lets the stars drop with the sound on and the microphone deaf, then goes back to listening.</summary>
    public IEnumerator<Wait> PlayAndFinishedStarAnimation(int allStarProfit)
    {
        mMainController.MusicIsOn = mBaseMusicIsOn;
        // The setting is back on for the stars' sounds, while the background music itself is held.
        mGameMainController.PauseBgMusic();
        // Deaf before the first star drops, because MicrophoneController skips what it captures
        // while this is off.
        mMicrophoneController.IfAlive()?.IsCanRecord = false;
        yield return StartRoutine(mProcessBar.PlayStar(allStarProfit));
        yield return StartRoutine(mProcessBar.PlayAllFinish());

        // Once the scene is complete or left, the child's own setting stays.
        if (!HasPlayEnded && !mProcessBar.StarCompleted)
        {
            mMainController.MusicIsOn = false;
            mMicrophoneController.IfAlive()?.IsCanRecord = true;
        }
    }

    public void showMicrophonePopup()
    {
        // A late report from the microphone must not open a popup once play has ended. The popup
        // object is made on first need and then reused.
        if (!HasPlayEnded)
        {
            (mMicrophonePopup ??= new(this)).Show(mPopupMicrophonePrefab);
        }
    }

    /// <param name="pAnimated">False when the scene goes, and the popup with it.</param>
    public void hideMicrophonePopup(bool pAnimated) => mMicrophonePopup?.Hide(pAnimated);

    public void HideNamePopupComplete(bool pIsClose) => mMicrophonePopup?.Remove();

    private void RemoveMicrophone()
    {
        mMicrophoneController.IfAlive()?.Destroy();
        mMicrophoneAudioSource.IfAlive()?.Destroy();
        // Cleared so that a second call finds nothing to destroy.
        mMicrophoneController = null;
        mMicrophoneAudioSource = null;
    }
}
