/*
 * Turns the stances of a clip into glTF animation channels and samplers and returns the finished
 * GLB bytes. Write makes three tracks for each bone, and AddTrack drops those that stay at rest
 * and thins the others with NeededFrames. Wrap mode, events and component fields go into the
 * extras. Channels and samplers gather in fields, so an instance serves for one Write.
 */
using System.Text.Json.Nodes;

namespace Mibble.Baker;

/// <summary>Writes a clip's frames as a glTF animation, without the tracks and keys that add nothing.</summary>
internal sealed class ClipWriter(Clip clip)
{
    private const float Tolerance = 0.0004f;

    private readonly GlbWriter file = new();
    private readonly JsonArray channels = [];
    private readonly JsonArray samplers = [];

    public byte[] Write(string name, Rig rig, Stance[] frames)
    {
        foreach (var (index, bone) in rig.Bones.Index())
        {
            // The node is created only when a track asks for its index, so a bone that stays at
            // rest adds no node to the file.
            var node = new Lazy<int>(() => file.AddNode(bone.Name));
            // The rest pose goes first, one place ahead of the frames, so AddTrack can compare
            // them with it. For rotations it also sets the sign the frames must follow: a turn and
            // its negative lie 2 apart and would not count as close.
            Placement[] placements = [bone.Rest, .. frames.Select(frame => frame.Locals[index])];
            AddTrack(node, "translation", [.. placements.Select(at => GlbWriter.Flip(at.Position).AsVector4())]);
            AddTrack(node, "rotation", Unbroken([.. placements.Select(at => GlbWriter.Flip(at.Rotation))]));
            AddTrack(node, "scale", [.. placements.Select(at => at.Scale.AsVector4())]);
        }

        file.Add(
            "animations", new() { ["name"] = name, ["channels"] = channels, ["samplers"] = samplers, ["extras"] = Extras() });
        return file.ToBytes();
    }

    // A quaternion and its negative are one rotation; neighbours must agree in sign to blend the short way.
    private static Vector4[] Unbroken(Vector4[] turns)
    {
        for (var i = 1; i < turns.Length; i++)
        {
            // The previous turn has already been corrected, so a change of sign carries on down
            // the line.
            turns[i] *= Vector4.Dot(turns[i - 1], turns[i]) < 0 ? -1 : 1;
        }

        return turns;
    }

    private static bool AreClose(Vector4 a, Vector4 b) => Vector4.Distance(a, b) < Tolerance;

    /// <summary>
    /// Keeps a frame only where a straight line from the last kept one would miss a value in
    /// between. For 0, 1, 2, 2, 2 the line from 0 to frame 3 misses, so frame 2 is kept, giving 0,
    /// 2 and 4. The samplers name no interpolation, and glTF's default is linear, which matches
    /// this test.
    /// </summary>
    private static List<int> NeededFrames(Vector4[] values)
    {
        List<int> kept = [0];
        for (var end = 2; end < values.Length; end++)
        {
            var start = kept[^1];
            if (Enumerable.Range(start + 1, end - start - 1)
                .Any(i => !AreClose(values[i], Vector4.Lerp(values[start], values[end], (float)(i - start) / (end - start)))))
            {
                kept.Add(end - 1);
            }
        }

        return [.. kept, values.Length - 1];
    }

    private void AddTrack(Lazy<int> node, string path, Vector4[] restAndFrames)
    {
        var values = restAndFrames[1..];
        if (values.All(value => AreClose(value, restAndFrames[0])))
        {
            return;
        }

        var kept = NeededFrames(values);
        // glTF requires bounds on key times. These hold because the first and last frames are
        // always kept, at 0 and at the clip's length.
        var range = new JsonObject { ["min"] = GlbWriter.Numbers(0), ["max"] = GlbWriter.Numbers(clip.Length) };
        // The sampler's index is the count before it is appended, so the channel must be added
        // first.
        channels.Add(new JsonObject { ["sampler"] = samplers.Count,
            ["target"] = new JsonObject { ["node"] = node.Value, ["path"] = path } });
        samplers.Add(new JsonObject
        {
            ["input"] = file.Store(kept.Select(i => (float)i / (values.Length - 1) * clip.Length), "SCALAR", accessor: range),
            ["output"] = path == "rotation"
                ? file.Store(kept.Select(i => values[i]), "VEC4")
                : file.Store(kept.Select(i => values[i].AsVector3()), "VEC3"),
        });
    }

    /// <summary>
    /// Values are flattened across keys: a colour gives four numbers for each time, a plain field
    /// one.
    /// </summary>
    private JsonObject Extras() => new()
    {
        ["wrap"] = clip.Wrap.ToString().ToLowerInvariant(),
        ["length"] = clip.Length,
        ["events"] = new JsonArray(
            [.. clip.Events.Select(entry => new JsonObject { ["time"] = entry.Time, ["name"] = entry.Name })]),
        ["fields"] = new JsonArray([.. clip.Fields.Select(field => new JsonObject
        {
            ["target"] = field.Node,
            ["field"] = field.Member,
            ["stepped"] = field.Member == "Active",
            ["times"] = GlbWriter.Numbers(field.Keys.Select(key => key.Time)),
            ["values"] = GlbWriter.Numbers(field.Keys.SelectMany(key => key.Value)),
        })]),
    };
}
