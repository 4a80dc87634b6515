namespace Mibble.Engine;

/// <summary>What a clip does when it reaches its end.</summary>
public enum ClipWrap
{
    /// <summary>Shows the last pose, stops and rewinds.</summary>
    Once = 1,
    Loop = 2,
    PingPong = 3,

    /// <summary>Keeps playing its last pose.</summary>
    Hold = 4,
}

/// <summary>A named moment of a clip, announced by the player that passes it.</summary>
public readonly record struct ClipEvent(float Time, string Name);

/// <summary>Keyed motion of the nodes under a clip player; shared between players and never changed.</summary>
public sealed class AnimationClip : Resource
{
    public AnimationClip(string name, float length, ClipTrack[] tracks)
    {
        Name = name;
        Length = length;
        Tracks = tracks;
    }

    /// <summary>The name that players know it by: the last part of its resource name.</summary>
    public string ShortName => Name[(Name.LastIndexOf('/') + 1)..];

    /// <summary>Seconds at speed 1.</summary>
    public float Length { get; }

    public IReadOnlyList<ClipTrack> Tracks { get; }

    /// <summary>About how many bytes of memory its tracks take.</summary>
    public long Bytes => Tracks.Sum(track => track.Bytes);

    public ClipWrap Wrap { get; init; } = ClipWrap.Once;

    public IReadOnlyList<ClipEvent> Events { get; init; } = [];
}
