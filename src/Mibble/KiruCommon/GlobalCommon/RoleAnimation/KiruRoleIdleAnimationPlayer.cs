namespace KiruCommon.GlobalCommon;

/// <summary>
/// Keeps a character in the idle loop of its chooser, and plays the entries that scenes insert into that loop.
/// </summary>
public partial class KiruRoleIdleAnimationPlayer : Component
{
    private const float FadeSeconds = 0.1f;

    private KiruRoleIdleAnimPlayerData? mCurrAnimPlayerData;
    private KiruRoleIdleAnimData? mCurrAnimData;
    private List<KiruRoleIdleAnimData> mAnimDataList = [];
    private Dictionary<string, KiruRoleIdleAnimTarget>? mAnimTargets;
    private float AniLength;
    private float SoundTime;
    private bool mAutoSwitch = true;

    /// <summary>Whether the idle loop runs. Inserts play either way.</summary>
    public bool PlayStandbyEnable { get; set; }

    /// <summary>False while an insert holds the idle loop back.</summary>
    public bool AutoSwitch
    {
        get => mAutoSwitch;
        set => mAutoSwitch = value;
    }

    public KiruRoleIdleAnimPlayerData? CurPlayerData => mCurrAnimPlayerData;

    /// <summary>The entry that was played last, idle or inserted.</summary>
    public KiruRoleIdleAnimData? CurrAnimData => mCurrAnimData;

    public bool IsStand => mCurrAnimPlayerData?.IsStand ?? true;

    public bool IsSit => mCurrAnimPlayerData?.IsSit ?? false;

    public bool CanPlayAnimation => PlayStandbyEnable && mAnimTargets != null && mCurrAnimData != null;

    public bool AnimationIsPlaying => !mAutoSwitch || (CanPlayAnimation && AnyTargetPlays(mCurrAnimData!.AnimName));

    public CharacterPlayStatus GetCharacterState() => mCurrAnimPlayerData?.mStatus ?? CharacterPlayStatus.Non;

    /// <summary>
    /// Installs a chooser; unless told to start at once, the character keeps still until <see cref="PlayStandby"/>.
    /// </summary>
    public void SetPlayerData(KiruRoleIdleAnimPlayerData? pPlayerData, bool updateImmediately)
    {
        if (pPlayerData == null)
        {
            return;
        }

        StopAnimation();
        mCurrAnimPlayerData = pPlayerData;
        PlayStandbyEnable = updateImmediately;
        if (updateImmediately)
        {
            SwitchAnimation();
        }

        mAutoSwitch = true;
    }

    public void PlayStandby()
    {
        PlayStandbyEnable = true;
        SwitchAnimation();
    }

    /// <summary>Ends the idle loop with its clip, sound and attached objects; nothing while the loop is off.</summary>
    public void StopAnimation()
    {
        if (!CanPlayAnimation)
        {
            return;
        }

        PlayStandbyEnable = false;
        StopTargetAnimations(mCurrAnimData!.AnimName);
        StopAnimAudio();
        CleanAppendObjectFromTargets(true);
    }

    /// <summary>Plays the chooser's next entry.</summary>
    public void SwitchAnimation()
    {
        if (mCurrAnimPlayerData == null)
        {
            return;
        }

        mCurrAnimData = mCurrAnimPlayerData.NextAnimData();
        if (mCurrAnimData != null)
        {
            Log.Info("ani name = " + mCurrAnimData.AnimName);
            PlayAnimationDta(mCurrAnimData);
        }
    }

    public void PlayAnimAudio(GameAudioType audioType)
    {
        if (!KiruGlobalDefs.Settings_MusicIsOn)
        {
            return;
        }

        var source = Node.GetOrAdd<SoundSource>();
        if (audioType != GameAudioType.None && source.Enabled)
        {
            StopAnimAudio();
            KRAudioPlayer.PlayAudio(Node, audioType, false);
        }
    }

    public void StopAnimAudio() => KRAudioPlayer.StopAudio(Node);

    protected override void OnFirstFrame() => UpdateAnimationTargets();

    protected override void OnUpdate()
    {
        if (!CanPlayAnimation)
        {
            return;
        }

        if (AnimationIsPlaying)
        {
            PlayLoopSound(mCurrAnimData!);
        }
        else
        {
            CleanAppendObjectFromTargets(false);
            SwitchAnimation();
        }
    }

    protected override void OnDestroy() => CleanAppendObjectFromTargets(true);

    private void PlayLoopSound(KiruRoleIdleAnimData pData)
    {
        if (pData.mWrapMode == ClipWrap.Loop && Time.Now > SoundTime + AniLength)
        {
            PlayAnimAudio(pData.AnimAudioType);
            SoundTime = Time.Now;
        }
    }
}
