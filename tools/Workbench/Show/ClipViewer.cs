/*
 * Poses one actor at evenly spaced moments of a clip and pictures every pose, once for each
 * viewing angle. Show gives the actor a new ClipPlayer and goes over the moments twice: first to
 * gather the outlines, then to take the pictures. FindActor chooses the actor when --on names
 * none.
 */
namespace Mibble.Workbench;

/// <summary>Shows a clip as a strip of frames.</summary>
internal sealed class ClipViewer : IViewer
{
    private const int UsualFrames = 8;
    private const float UsualYaw = 20;
    private const float Pitch = 8;

    /// <summary>Eight framed pictures at this scale fill a row of the sheet.</summary>
    private const float Scale = 0.505f;

    public string Kind => "clip";

    public IEnumerable<string> Names => Resources.Names<AnimationClip>();

    public IEnumerable<Shot> Show(string name, Studio studio)
    {
        var clip = Resources.Load<AnimationClip>(name) ?? throw new UsageException($"The clip \"{name}\" is damaged.");
        var actor = studio.SetUp(studio.Options.Text("on") is { } chosen ? Studio.TemplateOf(chosen) : FindActor(clip));
        var stage = actor.GetInChildren<ClipPlayer>()?.Node ?? actor;
        // The actor's own player goes first, so that only the new one poses it.
        stage.Get<ClipPlayer>()?.DestroyNow();
        var player = stage.Add(new ClipPlayer { Clips = [clip] });

        int frames = Math.Max(2, (int)studio.Options.Number("frames", UsualFrames));
        // Eight moments of a looping clip run from 0 to 7/8, because its end repeats its start;
        // otherwise they are divided by 7 and end at exactly 1. The minimum of two frames keeps
        // that divisor above zero.
        var moments = Enumerable.Range(0, frames).Select(i => i / (clip.Wrap == ClipWrap.Loop ? frames : frames - 1f)).ToList();
        var points = new List<Vector3>();
        // Framing needs the points of all poses at once, or the camera would shift from one frame
        // of the strip to the next.
        foreach (float moment in moments)
        {
            player.ShowPose(clip.ShortName, moment);
            points.AddRange(studio.Outline());
        }

        bool isWholeScreen = studio.AimAsAsked() || Studio.HasInterface;
        foreach (float yaw in studio.Options.Numbers("views") ?? [UsualYaw])
        {
            if (!isWholeScreen)
            {
                studio.Frame(points, yaw, Pitch, widestAspect: 0.75f);
            }

            foreach (float moment in moments)
            {
                player.ShowPose(clip.ShortName, moment);
                string caption = moment == 0 ? name : $"{moment * clip.Length:0.00} s";
                yield return isWholeScreen ? studio.TakeScreen(caption, isSmall: true) : studio.Take(caption, Scale);
            }
        }
    }

    /// <summary>The model that has most of the nodes that a clip moves; among equals, the most detailed.</summary>
    private static Template FindActor(AnimationClip clip)
    {
        var targets = clip.Tracks.Select(track => track.Target.Split('/')[^1]).ToHashSet();
        var best = Resources.Names<Model>()
            .Select(Resources.TryLoad<Model>)
            .OfType<Model>()
            .Select(model => (Model: model, Moved: model.Root.SelfAndDescendants().Count(node => targets.Contains(node.Name))))
            .Where(candidate => candidate.Moved > 0)
            .OrderBy(candidate => (candidate.Moved, candidate.Model.Shapes.Sum(shape => shape.Mesh!.TriangleCount)))
            .LastOrDefault();
        return best.Model?.Template ?? throw new UsageException($"Say with --on which model or template plays \"{clip.Name}\".");
    }
}
