namespace Mibble.Content;

/// <summary>Starts clips for the pet, already alive: breathing, blinking and with a swaying tail.</summary>
public static class PetClip
{
    private const float BreathSeconds = 2.2f;
    private const float BlinkEvery = 2.6f;
    private const float BlinkSeconds = 0.24f;

    /// <summary>A clip whose poses are offsets from standing.</summary>
    public static Clip Standing(float seconds, bool blinks = true)
    {
        var breaths = MathF.Round(seconds / BreathSeconds);
        var clip = new Clip(PetRig.Skeleton, seconds).Wave(PetPoses.Breath + PetPoses.Wag(9), breaths);
        for (var time = BlinkEvery / 2; blinks && time < seconds - 2 * BlinkSeconds; time += BlinkEvery)
        {
            clip.Blink(time);
        }

        return clip;
    }

    /// <summary>A clip whose poses are offsets from sitting.</summary>
    public static Clip Sitting(float seconds, bool blinks = true) => Standing(seconds, blinks).With(PetPoses.Sit);

    public static Clip Blink(this Clip clip, float time) =>
        clip.During(time, time + BlinkSeconds, PetFaces.EyesShut + PetFaces.Brows(-0.25f), fade: 0.08f);

    /// <summary>A whole jump that is in the air between two moments, with the crouch before it and the landing after.</summary>
    public static Clip Hop(this Clip clip, float from, float to, float height)
    {
        const float Gathering = 0.3f;
        var effort = MathF.Min(1, 0.3f + height / 3);
        return clip
            .Pulse(MathF.Max(0, from - Gathering), from + 0.04f, PetPoses.Crouch(effort))
            .Bounce(from, to, PetPoses.Rise(height))
            .During(from, to, PetPoses.Leap * effort, fade: 0.1f)
            .Pulse(to - 0.05f, MathF.Min(clip.Length, to + Gathering), PetPoses.Crouch(effort * 0.8f));
    }

    /// <summary>Wags the tail hard between two moments.</summary>
    public static Clip Wagging(this Clip clip, float from, float to) =>
        clip.Wiggle(from, to, PetPoses.Wag(20), MathF.Max(1, MathF.Round((to - from) * 3)));
}
