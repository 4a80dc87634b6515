/// <summary>Plays one sound when something is done to the UI control that it sits on.</summary>
public class KRPlaySound : Component, IPointerTarget
{
    public enum Trigger
    {
        OnClick,
        OnMouseOver,
        OnMouseOut,
        OnPress,
        OnRelease,

        /// <summary>Only when <see cref="Play"/> is called.</summary>
        Custom,
        OnEnable,
        OnDisable,
    }

    public GameAudioType mAudioType = GameAudioType.Button_Normal;
    public Trigger trigger = Trigger.OnClick;
    public float volume = 1;
    public float pitch = 1;

    private bool mIsOver;
    private SoundClip? audioClip;

    private bool CanPlay => Enabled && Get<Button>() is not { Enabled: false };

    public void SetAudioClip(GameAudioType pType)
    {
        mAudioType = pType;
        audioClip = GameAudioData.LoadAudioClip(pType);
    }

    /// <summary>Also works before the first frame, when the enable trigger fires.</summary>
    public void Play() => UISoundTools.PlaySound(audioClip ?? GameAudioData.LoadAudioClip(mAudioType), volume, pitch);

    public void OnHover(bool pIsOver) => PlayOnChange(pIsOver, Trigger.OnMouseOver, Trigger.OnMouseOut);

    public void OnPress(bool pIsPressed) => PlayOnChange(pIsPressed, Trigger.OnPress, Trigger.OnRelease);

    public void OnClick() => PlayOn(Trigger.OnClick, CanPlay);

    /// <summary>Being selected by a pointer is no hover of its own, but losing the selection ends one.</summary>
    public void OnSelect(bool pIsSelected)
    {
        if (CanPlay && !pIsSelected)
        {
            OnHover(false);
        }
    }

    protected override void OnFirstFrame() => SetAudioClip(mAudioType);

    protected override void OnEnabled() => PlayOn(Trigger.OnEnable, pCanPlay: true);

    protected override void OnDisabled() => PlayOn(Trigger.OnDisable, pCanPlay: true);

    private void PlayOnChange(bool pIsOn, Trigger pOnTrigger, Trigger pOffTrigger)
    {
        if (trigger == pOnTrigger)
        {
            if (pIsOn == mIsOver)
            {
                return;
            }

            mIsOver = pIsOn;
        }

        PlayOn(pIsOn ? pOnTrigger : pOffTrigger, CanPlay);
    }

    private void PlayOn(Trigger pTrigger, bool pCanPlay)
    {
        if (pCanPlay && trigger == pTrigger)
        {
            Play();
        }
    }
}
