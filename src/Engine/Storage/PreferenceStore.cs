/*
 * Keeps the preferences in a dictionary and notes in isChanged whether a write is due, so that
 * Save, which pausing and quitting also call, touches the disk only when a file is open and
 * something changed.
 */
namespace Mibble.Engine;

/// <summary>A world's preferences: in memory alone until <see cref="Open"/> gives them a file.</summary>
internal sealed class PreferenceStore : WorldSystem
{
    private Dictionary<string, object> values = [];
    private PreferenceFile? file;
    private bool isChanged;

    public void Open(string path)
    {
        file = new PreferenceFile(path);
        foreach (string copy in file.Paths)
        {
            AtomicFile.RemoveLeftovers(copy);
        }

        values = file.Read();
        // A missing, damaged or outdated file counts as a change, so the next Save rewrites both
        // files even if no value is set.
        isChanged = !file.IsWhole;
    }

    public object? Find(string key) => values.GetValueOrDefault(key);

    public void Set(string key, object value)
    {
        // Compared before the value is replaced; the int 1 and the float 1 count as different.
        isChanged |= !value.Equals(Find(key));
        values[key] = value;
    }

    public void Delete(string key) => isChanged |= values.Remove(key);

    public void DeleteAll()
    {
        isChanged |= values.Count > 0;
        values.Clear();
    }

    public void Save()
    {
        if (isChanged && file is not null)
        {
            // A failed write leaves the flag set, so the next Save tries again.
            isChanged = !file.Write(values);
        }
    }

    protected internal override void OnApplicationPause(bool paused) => Save();

    protected internal override void OnApplicationQuit() => Save();
}
