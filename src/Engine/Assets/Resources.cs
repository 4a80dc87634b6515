namespace Mibble.Engine;

/// <summary>Loads baked content by type and name. A resource is loaded once and shared.</summary>
public static class Resources
{
    /// <summary>The folder of baked content.</summary>
    public static string Root
    {
        get => System.Folder.Root;
        set => System.Folder = new ResourceFolder(value);
    }

    /// <summary>The folder of files that are read by address, such as bundles.</summary>
    public static string StreamingRoot => Path.Combine(Root, "streaming");

    /// <summary>The shelf behind this facade.</summary>
    public static ResourceShelf Shelf => System.Folder;

    private static ResourceSystem System => World.Current.Get<ResourceSystem>();

    /// <summary>The resource, or null after logging that it is missing.</summary>
    public static T? Load<T>(string? name)
        where T : class
    {
        var resource = TryLoad<T>(name);
        if (string.IsNullOrEmpty(name))
        {
            Log.Error($"A {typeof(T).Name} was asked for without a name.");
        }
        else if (resource is null && !Exists<T>(name))
        {
            ContentFaults.Missing(ResourceKinds.Of(typeof(T)).PathOf(name));
        }

        return resource;
    }

    /// <summary>The resource, or null when there is none. Only a damaged file is logged.</summary>
    public static T? TryLoad<T>(string? name)
        where T : class
    {
        try
        {
            return string.IsNullOrEmpty(name) ? null : (T?)Shelf.Find(typeof(T), name);
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            ContentFaults.Damaged(
                exception is ContentException fault ? fault.File : ResourceKinds.Of(typeof(T)).FileOf(Shelf, name!) ?? $"{name}",
                exception is ContentException ? $"{exception}" : exception.Message);
            return null;
        }
    }

    public static bool Exists<T>(string? name) => !string.IsNullOrEmpty(name) && Shelf.Contains(typeof(T), name);

    /// <summary>The names of the resources of a type that start with a prefix, in order.</summary>
    public static IReadOnlyList<string> Names<T>(string prefix = "") => Shelf.Names(typeof(T), prefix);

    /// <summary>Makes a resource built in code loadable by name, for as long as it is in use.</summary>
    public static void Provide<T>(string name, T resource)
        where T : class => Shelf.Provide(typeof(T), name, resource);

    /// <summary>Frees, in the background, the resources that nothing refers to.</summary>
    public static void UnloadUnused()
    {
        Shelf.Release();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
    }
}

internal sealed class ResourceSystem : WorldSystem
{
    public ResourceFolder Folder { get; set; } = new(ResourceFolder.DefaultRoot);
}
