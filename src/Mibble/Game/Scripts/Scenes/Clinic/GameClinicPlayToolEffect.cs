/// <summary>The heartbeat tool's monitor, which slides in, draws three beats and slides out.</summary>
public class GameClinicPlayToolEffect : Component
{
    private const int Beats = 3;
    private const float SlideSeconds = 0.4f;
    private const float ShortestBeat = 0.6f;
    private const float LongestBeat = 1.1f;
    private const float PauseAfterBeat = 0.03f;

    private static readonly Vector3 ShownPosition = new(150, 270, 0);
    private static readonly Vector3 HiddenPosition = new(-150, 270, 0);

    public Node heartBeatParentObj = null!;
    public Sprite targetWaveSprite = null!;
    /// <summary>
    /// Indexed by beat, as are the colour tweens, so both arrays need at least three entries.
    /// </summary>
    public ScaleTween[] targetHeartTweenScales = [];
    public ColorTween[] targetHeartTweenColors = [];

    /// <summary>Plays the monitor for the heartbeat tool's id, and ends at once for any other.</summary>
    public IEnumerator<Wait> PlayToolEffect(int pId)
    {
        if (pId != (int)GameItemId.Clinic_Heartbeat)
        {
            yield break;
        }

        heartBeatParentObj.MoveTo(ShownPosition, SlideSeconds).Ease(Ease.OutBack).Local();
        yield return Wait.Seconds(SlideSeconds);
        // Drawn once and used for all three beats, so the rhythm stays even. With the slides, a
        // run lasts about 2.7 seconds at 0.6 and 4.2 at 1.1.
        float beatSeconds = Dice.Range(ShortestBeat, LongestBeat);
        for (int beat = 0; beat < Beats; beat++)
        {
            Start(targetHeartTweenScales[beat], beatSeconds);
            Start(targetHeartTweenColors[beat], beatSeconds);
            KRAudioPlayer.PlayAudio(GameAudioType.Clinic_HeatBeat);
            // Fills the wave from empty to full over one beat; the wait below is 0.03 seconds
            // longer, so one filling ends before the next begins.
            Node.TweenValue(0, 1, beatSeconds, ChangeTargetFillAmountValue);
            yield return Wait.Seconds(beatSeconds + PauseAfterBeat);
        }

        heartBeatParentObj.MoveTo(HiddenPosition, SlideSeconds).Ease(Ease.InBack).Local();
        // Keeps the routine running until the monitor is out, so a caller that waits for it goes
        // on only afterwards.
        yield return Wait.Seconds(SlideSeconds);
    }

    public void ChangeTargetFillAmountValue(float pValue) => targetWaveSprite.Fill = pValue;

    private static void Start(AuthoredTween pTween, float pSeconds)
    {
        // The length must be set before Play, so that this beat already runs at the drawn speed.
        pTween.Duration = pSeconds;
        pTween.Play();
    }
}
