namespace Mibble.Engine;

/// <summary>One clip in one player: its own time, speed and wrap mode, which last between plays.</summary>
public sealed class ClipState
{
    // Steps of 1/60 s do not add up exactly; without this a clip could outlast a wait of its length.
    private const float TimeTolerance = 1e-3f;

    private bool isReturning;

    internal ClipState(AnimationClip clip, ClipWrap wrap)
    {
        Clip = clip;
        Name = clip.ShortName;
        Wrap = wrap;
    }

    public AnimationClip Clip { get; }

    public string Name { get; }

    /// <summary>Seconds at speed 1.</summary>
    public float Length => Clip.Length;

    /// <summary>Seconds into the clip; a loop starts again from 0.</summary>
    public float Time { get; set; }

    /// <summary>From 0 at the start to 1 at the end.</summary>
    public float NormalizedTime
    {
        get => Length > 0 ? Time / Length : 0;
        set => Time = value * Length;
    }

    /// <summary>0 holds the clip where it is; below 0 it plays backwards.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>Setting <see cref="ClipWrap.Once"/> ends a running loop after its present round.</summary>
    public ClipWrap Wrap { get; set; }

    /// <summary>What each track writes to, found on the first play; null where the track's target is missing.</summary>
    internal DrivenValue?[]? Targets { get; set; }

    internal void Rewind()
    {
        Time = 0;
        isReturning = false;
    }

    internal bool EndsWithin(float seconds) =>
        Wrap == ClipWrap.Once && Speed > 0 && Time + seconds * Speed >= Length - TimeTolerance;

    /// <summary>Moves the time on, collects the events passed, and tells whether the clip has finished.</summary>
    internal bool Advance(float seconds, List<string> passed)
    {
        float step = seconds * (isReturning ? -Speed : Speed);
        if (step == 0)
        {
            return false;
        }

        float end = step > 0 ? Length : 0;
        float beyond = (Time + step - end) * MathF.Sign(step);
        if (beyond < -TimeTolerance)
        {
            MoveTo(Time + step, passed, isInclusive: false);
            return false;
        }

        if (Wrap != ClipWrap.Hold || Time != end)
        {
            MoveTo(end, passed, isInclusive: true);
        }

        if (Wrap is ClipWrap.Loop or ClipWrap.PingPong && Length > 0)
        {
            beyond = MathF.Max(beyond, 0) % Length;
            isReturning ^= Wrap == ClipWrap.PingPong;
            Time = Wrap == ClipWrap.Loop ? Length - end : end;
            MoveTo(Time == 0 ? beyond : Length - beyond, passed, isInclusive: false);
        }

        return Wrap == ClipWrap.Once;
    }

    private void MoveTo(float time, List<string> passed, bool isInclusive)
    {
        for (int i = 0; i < Clip.Events.Count; i++)
        {
            float at = Math.Clamp(Clip.Events[i].Time, 0, Length);
            if (at >= MathF.Min(Time, time) && at <= MathF.Max(Time, time) && (isInclusive || at != time))
            {
                passed.Add(Clip.Events[i].Name);
            }
        }

        Time = time;
    }
}
