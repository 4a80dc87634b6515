/*
 * Counts a game's time down on a progress bar and reports its end. InitState sets the total and
 * refills the bar, StartCountDown lowers it frame by frame, and onTimeUp is raised when nothing is
 * left. StopCountDown ends it early without raising the event.
 */
using KiruCommon.GlobalCommon;

/// <summary>The park game's time bar, with its score counter and the game's icon.</summary>
public class GameParkTimeProcessBar : Component
{
    public const float EndTime = 3;
    public const float DefaultTime = 30;

    public Label? label_count;
    public Sprite? sprite_count;
    public ProgressBar? slider;

    public float TotalTime = DefaultTime;
    public bool PlayEndTime;

    public event Action? onTimeUp;

    /// <summary>Shows the score with a pulse.</summary>
    public int Count
    {
        set
        {
            label_count?.Text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
            label_count?.Get<TweenPlayer>()?.Play();
        }
    }

    /// <summary>How much of the time is left, from 1 to 0.</summary>
    public float Value => slider?.Value ?? 0;

    public void InitState(float pTotal)
    {
        TotalTime = pTotal;
        Count = 0;
        slider?.Value = 1;
        PlayEndTime = false;
        StopCountDown();
    }

    /// <summary>
    /// Call InitState first: it stops an earlier countdown, which would otherwise run on beside
    /// this one, and rearms the warning sound.
    /// </summary>
    public void StartCountDown() => StartRoutine(nameof(CountDown), CountDown());

    public void StopCountDown()
    {
        StopRoutines(nameof(CountDown));
        // The warning plays on this node and would otherwise sound on after the stop.
        KRAudioPlayer.StopAudio(Node);
    }

    public void SetIcon(string pName) => sprite_count?.SpriteName = pName;

    protected override void OnCreate() => slider ??= Node.GetInChildren<ProgressBar>(includeInactive: true);

    private IEnumerator<Wait> CountDown()
    {
        float remaining = TotalTime;
        // A total of zero skips the loop, so nothing is divided by it and onTimeUp comes at once.
        while (remaining > 0)
        {
            yield return Wait.EndOfFrame;
            remaining = MathF.Max(remaining - Time.Delta, 0);
            slider?.Value = remaining / TotalTime;
            // The flag lets the warning sound only once; with a total of 30 it comes when the bar
            // falls below 0.1.
            if (!PlayEndTime && remaining < EndTime)
            {
                KRAudioPlayer.PlayAudio(Node, GameAudioType.Park_Timeup_NearEnd, false);
                PlayEndTime = true;
            }
        }

        onTimeUp?.Invoke();
    }
}
