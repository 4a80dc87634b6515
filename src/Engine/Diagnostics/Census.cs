namespace Mibble.Engine;

/// <summary>
/// Counts a world's nodes, components and resources that are still alive, for a long run that looks for leaks. Only what
/// is made after <see cref="Start"/> is counted, and the census holds none of it alive.
/// </summary>
public sealed class Census
{
    private readonly List<WeakReference> made = [];
    private readonly Lock gate = new();

    public bool IsTaken { get; private set; }

    public void Start() => IsTaken = true;

    /// <summary>Collects all garbage, then counts what is left of each kind.</summary>
    public Tally Count()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var tally = new Tally();
        lock (gate)
        {
            made.RemoveAll(static reference => !reference.IsAlive);
            foreach (var reference in made)
            {
                tally.Add(reference.Target);
            }
        }

        return tally;
    }

    internal void Enlist(object item)
    {
        if (IsTaken)
        {
            lock (gate)
            {
                made.Add(new WeakReference(item));
            }
        }
    }

    /// <summary>How many of each kind live. Destroyed nodes and components that something still holds count apart.</summary>
    public sealed record Tally
    {
        private readonly Dictionary<string, int> byType = [];

        /// <summary>How many live of each type, by the type's name.</summary>
        public IReadOnlyDictionary<string, int> ByType => byType;

        public int Nodes { get; private set; }

        public int DestroyedNodes { get; private set; }

        public int Components { get; private set; }

        public int DestroyedComponents { get; private set; }

        public int Textures { get; private set; }

        public int Sounds { get; private set; }

        public int Meshes { get; private set; }

        public int Materials { get; private set; }

        /// <summary>Templates, clips, atlases, fonts and every other kind of resource.</summary>
        public int OtherResources { get; private set; }

        public override string ToString() =>
            $"{Nodes} nodes ({DestroyedNodes} destroyed), {Components} components ({DestroyedComponents} destroyed), "
            + $"{Textures} textures, {Sounds} sounds, {Meshes} meshes, {Materials} materials, {OtherResources} other resources";

        internal void Add(object? item)
        {
            if (item is null)
            {
                return;
            }

            string type = item.GetType().Name;
            byType[type] = byType.GetValueOrDefault(type) + 1;
            switch (item)
            {
                case Node node:
                    Nodes++;
                    DestroyedNodes += node.IsAlive() ? 0 : 1;
                    break;
                case Component component:
                    Components++;
                    DestroyedComponents += component.IsAlive() ? 0 : 1;
                    break;
                case Texture:
                    Textures++;
                    break;
                case SoundClip:
                    Sounds++;
                    break;
                case Mesh:
                    Meshes++;
                    break;
                case Material:
                    Materials++;
                    break;
                case Resource:
                    OtherResources++;
                    break;
            }
        }
    }
}
