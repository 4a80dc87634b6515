/*
 * Builds a clip from two sources: the channels of the first animation, and the extras that add
 * field tracks, events, a length and a wrap mode. Channel keys are read through GlbFile, reduced
 * to one value per key and turned to the engine's handedness. Field tracks come straight from the
 * JSON and are used as written. The file is open only during the read, so the clip keeps arrays
 * and no JSON.
 */
using System.Runtime.InteropServices;
using System.Text.Json;

namespace Mibble.Engine;

/// <summary>Makes a clip of the first animation in a binary glTF file.</summary>
internal static class ClipReader
{
    public static AnimationClip Read(ResourceFile file)
    {
        using var glb = new GlbFile(file);
        var animation = glb.Root.Array("animations") is [var first, ..] ? first : throw glb.Fault("there is no animation");
        var nodes = glb.Root.Array("nodes");
        var samplers = animation.Array("samplers");
        // Without extras this is an undefined element, on which the lookups below find nothing, so
        // the defaults apply.
        var extras = animation.Find("extras") ?? default;
        var tracks = new List<ClipTrack>();
        var length = 0f;

        foreach (var channel in animation.Array("channels"))
        {
            var target = channel.GetProperty("target");
            // Channels with another path, such as morph weights, are skipped, and so are those
            // that name no node.
            if (ChannelOf(target.Text("path")) is { } kind && target.Int("node") is >= 0 and var node)
            {
                var sampler = samplers[channel.Int("sampler")];
                var times = glb.Floats(sampler.Int("input"));
                var name = nodes[node].Text("name") is { Length: > 0 } named ? named : ClipTrack.Self;
                // The last key is taken as a track's latest, so times must ascend. The clip lasts
                // as long as its longest track.
                length = Math.Max(length, times[^1]);
                tracks.Add(new ClipTrack(name, kind, times, Keys(glb, sampler, kind))
                {
                    Stepped = sampler.Text("interpolation") == "STEP",
                });
            }
        }

        foreach (var field in extras.Array("fields"))
        {
            // Each field track needs its times, with at least one in them, as well as its values,
            // target and field.
            var times = field.Floats("times")!;
            length = Math.Max(length, times[^1]);
            var values = field.Floats("values")!;
            tracks.Add(new ClipTrack(field.Text("target")!, ClipChannel.Field, times, values, field.Text("field")!)
            {
                Stepped = field.Find("stepped")?.GetBoolean() ?? false,
            });
        }

        // A length in the extras wins over the one measured from the keys, so a clip can end
        // before or after its last key.
        return new AnimationClip(file.Name, extras.Find("length")?.GetSingle() ?? length, [.. tracks])
        {
            Wrap = Enum.Parse<ClipWrap>(extras.Text("wrap") ?? nameof(ClipWrap.Once), ignoreCase: true),
            Events = Array.ConvertAll(
                extras.Array("events"), e => new ClipEvent(e.GetProperty("time").GetSingle(), e.Text("name")!)),
        };
    }

    private static ClipChannel? ChannelOf(string? path) => path switch
    {
        "translation" => ClipChannel.Position,
        "rotation" => ClipChannel.Rotation,
        "scale" => ClipChannel.Scale,
        _ => null,
    };

    private static float[] Keys(GlbFile glb, JsonElement sampler, ClipChannel channel)
    {
        var values = glb.Floats(sampler.Int("output"));
        // Two keys of a position are 18 floats, or six chunks of three. Chunks 1 and 4 hold the
        // values, which leaves 6 floats, one position for each time.
        if (sampler.Text("interpolation") == "CUBICSPLINE")
        {
            // Each key is a tangent, the value and another tangent; the values are joined by straight lines.
            values = [.. values.Chunk(glb.Width(sampler.Int("output"))).Where((_, i) => i % 3 == 1).SelectMany(key => key)];
        }

        // The casts view the same floats as vectors or quaternions, so the flips change the array
        // in place. Scales are left as they are.
        if (channel == ClipChannel.Position)
        {
            foreach (ref var position in MemoryMarshal.Cast<float, Vector3>(values.AsSpan()))
            {
                position = Handedness.Flip(position);
            }
        }
        else if (channel == ClipChannel.Rotation)
        {
            foreach (ref var rotation in MemoryMarshal.Cast<float, Quaternion>(values.AsSpan()))
            {
                rotation = Handedness.Flip(rotation);
            }
        }

        return values;
    }
}
