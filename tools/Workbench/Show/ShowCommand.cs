/*
 * Turns name patterns into a contact sheet saved at the --out path. Run first has FindAll match
 * the patterns against the names that each viewer offers, then opens one offscreen window and one
 * Studio, lets each subject's viewer take its shots there, and empties the studio between
 * subjects. The exit code is 1 if the studio had errors.
 */
using System.IO.Enumeration;

namespace Mibble.Workbench;

/// <summary>Saves pictures of content.</summary>
internal sealed class ShowCommand : ICommand
{
    /// <summary>
    /// Their order is also the order on the sheet when one pattern matches several kinds.
    /// </summary>
    private static readonly IViewer[] Viewers =
    [
        new ModelViewer(), new ClipViewer(), new TemplateViewer(), new LevelViewer(),
        new AtlasViewer(), new SpriteViewer(), new TextureViewer(), new SoundViewer(),
    ];

    public string Name => "show";

    public string Help => """
        NAME... --out FILE
            A labelled sheet of models, clips, templates, levels, atlases, sprites (ATLAS/SPRITE), textures and sounds.
            A name may hold * and may start with its kind, as in 'clip:pet/bath_*'.
            --on NAME          the model or template that plays a clip
            --with NAME...     more models or templates in the picture; clothes bind to the subject's bones
            --wear ITEM...     dresses the pet as the game does, in wardrobe items and the basic ones that still fit
            --views YAW,...    the sides to look from; 0 is the front, which faces +z
            --pitch DEGREES    how far to look down
            --focus NODE       frames only what is under this node, or what this bone moves
            --camera POSE      x,y,z,pitch,yaw,fov or the name of a node that has the angle of view as its scale
            --frames COUNT     the pictures of a clip
            --time SECONDS     lets particles, tweens and clips run first
            --scale FACTOR     larger or smaller pictures
            --language CODE    en, zh_hans, zh_hant, ja, ko or ru
            --hide NODE...     switches nodes off
            --reveal NODE...   switches nodes on
            --say NODE=KEY...  puts the text of a key into the label on or under a node
            --live             keeps the game's own components, which are otherwise left out
        """;

    public int Run(Arguments arguments)
    {
        arguments.Allow(
            "out", "on", "with", "wear", "views", "pitch", "focus", "camera", "frames", "time",
            "scale", "language", "hide", "reveal", "say", "live");
        string path = arguments.Text("out") ?? throw new UsageException("Say where the picture goes with --out FILE.");
        // The subjects are found before the studio exists, because their number decides whether it
        // is crowded: four or more get the smaller pictures.
        var subjects = FindAll(arguments.Names);
        using var window = GlWindow.Offscreen();
        using var studio = new Studio(window, arguments, isCrowded: subjects.Count > 3);
        var shots = new List<Shot>();
        foreach (var (viewer, name) in subjects)
        {
            // AddRange runs the viewer's lazy sequence to its end. This has to happen before
            // Empty, since the shots are taken while the sequence is being read.
            shots.AddRange(viewer.Show(name, studio));
            studio.Empty();
        }

        ContactSheet.Save(shots, path);
        Console.WriteLine(path);
        return studio.HadErrors ? 1 : 0;
    }

    /// <summary>
    /// The host lives only for the search. The matches are therefore copied into a list before it
    /// is disposed, and no lazy query outlives it.
    /// </summary>
    private static List<(IViewer Viewer, string Name)> FindAll(List<string> patterns)
    {
        using var host = new GameHost();
        return patterns.Count > 0 ? [.. patterns.SelectMany(Find)] : throw new UsageException("Name something to show.");
    }

    private static List<(IViewer Viewer, string Name)> Find(string wanted)
    {
        // "clip:pet/bath_*" splits into the kind "clip" and the pattern "pet/bath_*". Without a
        // colon the kind is null and all viewers are searched, so one name can yield several
        // subjects. An unknown kind matches no viewer and ends in the error below.
        var (kind, pattern) = wanted.Split(':', 2) is [var prefix, var rest] ? (prefix, rest) : (null, wanted);
        var found = Viewers
            .Where(viewer => kind is null || viewer.Kind == kind)
            .SelectMany(viewer => viewer.Names.Select(name => (viewer, name)))
            .Where(subject => FileSystemName.MatchesSimpleExpression(pattern, subject.name, ignoreCase: false))
            .ToList();
        return found.Count > 0 ? found : throw new UsageException($"Nothing is named \"{wanted}\".");
    }
}
