namespace Mibble.Workbench;

/// <summary>Plays one scene to its end and takes pictures on the way. Every class that derives from this is found.</summary>
public abstract class Tour
{
    public abstract GameSceneId Scene { get; }

    public static IEnumerable<Tour> All => typeof(Tour).Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(Tour)) && !type.IsAbstract)
        .Select(type => (Tour)Activator.CreateInstance(type)!)
        .OrderBy(tour => tour.Scene);

    /// <summary>Whether the tour starts from a fresh install.</summary>
    protected virtual bool IsNewPlayer => false;

    public static Tour Of(GameSceneId scene) => All.Single(tour => tour.Scene == scene);

    /// <summary>Starts a game and plays the tour.</summary>
    /// <exception cref="PlayException">The scene cannot be played to its end, or logs an error.</exception>
    public void Run(PlayerSetup setup, Action<Player>? started = null)
    {
        using var player = new Player(setup with { Before = setup.Before + Prepare, IsNewPlayer = IsNewPlayer });
        started?.Invoke(player);
        Play(player);
    }

    /// <summary>Writes the saved records, and plugs in the devices, that the tour starts from.</summary>
    protected virtual void Prepare()
    {
    }

    /// <summary>Plays from the splash on; most tours begin with <see cref="Player.Visit"/>.</summary>
    protected abstract void Play(Player player);
}
