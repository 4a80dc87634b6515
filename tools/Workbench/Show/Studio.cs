namespace Mibble.Workbench;

/// <summary>A world in which one subject after another is set up and photographed.</summary>
internal sealed partial class Studio : IDisposable
{
    private readonly GameHost host;

    public Studio(GlWindow window, Arguments options, bool isCrowded)
    {
        (Options, IsCrowded) = (options, isCrowded);
        host = new GameHost(window: window);
        host.World.Logged += Report;
        if (options.Text("language") is { } language)
        {
            Localization.Language = "language_" + language;
        }
    }

    public Arguments Options { get; }

    /// <summary>Whether many subjects share the sheet, so that each gets fewer and smaller pictures.</summary>
    public bool IsCrowded { get; }

    public bool HadErrors { get; private set; }

    /// <summary>The template of a name, or else that of the model of that name.</summary>
    public static Template TemplateOf(string name) => Resources.TryLoad<Template>(name)
        ?? Resources.TryLoad<Model>(name)?.Template
        ?? throw new UsageException($"No template or model can be loaded as \"{name}\".");

    /// <summary>Makes the subject and its company, and lets them settle.</summary>
    public Node SetUp(Template template)
    {
        var subject = Place(template);
        Settle(subject);
        return subject;
    }

    /// <summary>Adds the company that was asked for, switches nodes as asked and lets time pass.</summary>
    public void Settle(Node? subject)
    {
        foreach (string name in Options.Words("with"))
        {
            var extra = Place(TemplateOf(name));
            foreach (var skin in extra.GetAllInChildren<SkinnedMeshRenderer>())
            {
                if (subject is null || !skin.BindBones(subject))
                {
                    skin.BindBones(extra);
                }
            }
        }

        if (Options.Has("wear") && subject is not null)
        {
            FittingRoom.Dress(subject, Options.Words("wear"));
        }

        Switch("hide", on: false);
        Switch("reveal", on: true);
        Say();
        int steps = Math.Max(2, (int)(Options.Number("time", 0) / World.StepSeconds));
        for (int i = 0; i < steps; i++)
        {
            host.World.Step();
        }
    }

    /// <summary>Takes out the game's components unless they are wanted.</summary>
    public void Quieten(Node root)
    {
        if (!Options.Has("live"))
        {
            RemoveGameComponents(root);
        }
    }

    /// <summary>Takes out of a dormant tree the game's components, which expect a running game around them.</summary>
    public static void RemoveGameComponents(Node root)
    {
        foreach (var component in root.GetAllInChildren<Component>(includeInactive: true))
        {
            if (component.GetType().Assembly != typeof(Component).Assembly)
            {
                component.DestroyNow();
            }
        }
    }

    public Shot Take(string caption, float scale) => new(caption, host.TakePicture(scale * Options.Number("scale", 1)));

    /// <summary>Makes room for the next subject.</summary>
    public void Empty()
    {
        Array.ForEach([.. host.World.Roots], root => root.DestroyNow());
        (sceneCamera, interfaceRoot) = (null, null);
        Screen.Resize(Screen.StandardWidth, Screen.StandardHeight);
    }

    public void Dispose() => host.Dispose();

    private static List<Node> NodesNamed(string name)
    {
        var found = World.Current.Roots.SelectMany(root => root.SelfAndDescendants()).Where(node => node.Name == name).ToList();
        return found.Count > 0 ? found : throw new UsageException($"No node is named \"{name}\".");
    }

    private Node Place(Template template)
    {
        var root = template.InstantiateDormant();
        Quieten(root);
        root.Active = true;
        bool isFlat = root.GetInChildren<UiElement>(includeInactive: true) is not null
            && root.GetInChildren<MeshRenderer>() is null;
        if ((isFlat || InterfaceLayers.Contains(root.Layer)) && root.GetInChildren<UiRoot>() is null)
        {
            root.SetLayerDeep(Layer.UI);
            root.SetParent(InterfaceRoot, keepWorldPose: false);
        }

        root.Wake();
        return root;
    }

    private void Switch(string option, bool on)
    {
        foreach (var node in Options.Words(option).SelectMany(NodesNamed))
        {
            node.Active = on;
        }
    }

    // Texts that the game sets while it plays, such as a tip, so that the longest can be tried for size.
    private void Say()
    {
        foreach (string pair in Options.Words("say"))
        {
            var (name, key) = pair.Split('=', 2) is [var node, var text] ? (node, text) : throw new UsageException(
                $"Give --say as NODE=TEXT_KEY, not \"{pair}\".");
            string words = Localization.Find(key) ?? throw new UsageException($"No text has the key \"{key}\".");
            foreach (var label in NodesNamed(name).Select(node => node.GetInChildren<Label>(includeInactive: true)))
            {
                (label ?? throw new UsageException($"\"{name}\" has no label.")).Text = words;
            }
        }
    }

    private void Report(LogEntry entry)
    {
        HadErrors |= entry.Level == LogLevel.Error;
        if (entry.Level != LogLevel.Info)
        {
            Console.Error.WriteLine(entry);
        }
    }
}
