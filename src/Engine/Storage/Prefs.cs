namespace Mibble.Engine;

/// <summary>Saved values by key. A key that holds another type gives the fallback.</summary>
public static class Prefs
{
    private static PreferenceStore Store => World.Current.Get<PreferenceStore>();

    public static bool Has(string key) => Store.Find(key) is not null;

    public static int GetInt(string key, int fallback = 0) => Store.Find(key) as int? ?? fallback;

    public static float GetFloat(string key, float fallback = 0) => Store.Find(key) as float? ?? fallback;

    public static string GetString(string key, string fallback = "") => Store.Find(key) as string ?? fallback;

    public static void SetInt(string key, int value) => Store.Set(key, value);

    public static void SetFloat(string key, float value) => Store.Set(key, value);

    public static void SetString(string key, string value) => Store.Set(key, value);

    public static void Delete(string key) => Store.Delete(key);

    public static void DeleteAll() => Store.DeleteAll();

    /// <summary>Writes the changes to disk now, as pausing and quitting also do. A failure is logged, not thrown.</summary>
    public static void Save() => Store.Save();
}
