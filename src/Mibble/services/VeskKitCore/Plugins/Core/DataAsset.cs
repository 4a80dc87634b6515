namespace Harvel.ZQPlugins;

/// <summary>Loads the SDK's authored records, each a template with one component.</summary>
internal static class DataAsset
{
    /// <summary>The record of that name, kept for the run, or null when the build has none.</summary>
    public static T? Load<T>(string name)
        where T : Component
    {
        var holder = Resources.TryLoad<Template>(name)?.Instantiate();
        holder?.KeptAcrossLevels = true;
        return holder?.Get<T>();
    }
}
