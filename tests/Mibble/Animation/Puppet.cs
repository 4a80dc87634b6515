namespace Mibble.Game.Tests;

/// <summary>A character with one bone and clips that key nothing.</summary>
internal static class Puppet
{
    public static ClipPlayer With(params (string Name, float Length)[] clips)
    {
        var node = new Node("puppet");
        _ = new Node("bone", node);
        return node.Add(new ClipPlayer { Clips = [.. clips.Select(clip => new AnimationClip(clip.Name, clip.Length, []))] });
    }
}
