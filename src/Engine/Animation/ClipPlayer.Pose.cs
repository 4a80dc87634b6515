namespace Mibble.Engine;

// Writes clips to nodes. A fade starts from a snapshot of the pose, so only one clip is ever sampled.
public sealed partial class ClipPlayer
{
    private readonly Dictionary<(Node, ClipChannel, string), DrivenValue> driven = [];

    // Values that an earlier clip displaced and the present one does not key.
    private readonly List<DrivenValue> returning = [];
    private float fadeLength;
    private float fadeLeft;

    // A copy is made in mid-pose, so it cannot read the rest pose from its own nodes.
    protected internal override void OnCopied(Component source, Func<Node, Node> counterpart)
    {
        foreach (var original in ((ClipPlayer)source).driven.Values)
        {
            var node = counterpart(original.Node);
            if (node != original.Node && Drive(node, original.Channel, original.Field) is { } value)
            {
                value.Rest = original.Rest;
                value.IsDisplaced = original.IsDisplaced;
            }
        }
    }

    private void BeginPose(ClipState state, float fade)
    {
        var targets = state.Targets ??= [.. state.Clip.Tracks.Select(track => Bind(state, track))];
        fadeLength = fadeLeft = fade;
        foreach (var target in targets)
        {
            target?.IsDisplaced = false;
        }

        returning.Clear();
        foreach (var value in driven.Values)
        {
            value.FadeStart = value.Read();
            if (value.IsDisplaced)
            {
                returning.Add(value);
            }
        }

        foreach (var target in targets)
        {
            target?.IsDisplaced = true;
        }
    }

    private void WritePose(ClipState state, float time)
    {
        float share = fadeLeft > 0 ? 1 - fadeLeft / fadeLength : 1;
        var targets = state.Targets!;
        var tracks = state.Clip.Tracks;
        for (int i = 0; i < targets.Length; i++)
        {
            targets[i]?.Write(tracks[i].Sample(time), share);
        }

        for (int i = 0; i < returning.Count; i++)
        {
            returning[i].IsDisplaced = share < 1;
            returning[i].Write(returning[i].Rest, share);
        }

        if (share == 1)
        {
            returning.Clear();
        }
    }

    private DrivenValue? Bind(ClipState state, ClipTrack track)
    {
        var value = FindTarget(track.Target) is { } node ? Drive(node, track.Channel, track.Field) : null;
        if (value == null)
        {
            Log.Warning($"{this}: the clip \"{state.Name}\" finds nothing to drive at \"{track.Target}\" {track.Field}");
        }

        return value;
    }

    private Node? FindTarget(string target)
    {
        if (target is ClipTrack.Self or "")
        {
            return Node;
        }

        int slash = target.IndexOf('/');
        string first = slash < 0 ? target : target[..slash];

        // A model's root is the player's node when the model is used as a template.
        var start = Node.Descendant(first) ?? (Node.Name == first || Node.Name == first + Node.CloneSuffix ? Node : null);
        return slash < 0 ? start : Node.Child(target) ?? start?.Child(target.AsSpan(slash + 1));
    }

    private DrivenValue? Drive(Node node, ClipChannel channel, string field)
    {
        if (!driven.TryGetValue((node, channel, field), out var value)
            && (value = DrivenValue.Create(node, channel, field)) != null)
        {
            driven.Add((node, channel, field), value);
        }

        return value;
    }
}
