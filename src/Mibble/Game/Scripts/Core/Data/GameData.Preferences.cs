using System.Globalization;

// Plain access to the preferences for classes that own keys of their own. Every write is flushed.
public partial class GameData
{
    public static int GetIntData(string pKey) => Prefs.GetInt(pKey, 0);

    public static float GetFloatData(string pKey) => Prefs.GetFloat(pKey, 0);

    public static string GetStringData(string pKey) => Prefs.GetString(pKey, "");

    public static bool GetBoolData(string pKey) => GetIntData(pKey) != 0;

    public static void SetIntData(string pKey, int pValue)
    {
        Prefs.SetInt(pKey, pValue);
        Prefs.Save();
    }

    public static void SetFloatData(string pKey, float pValue)
    {
        Prefs.SetFloat(pKey, pValue);
        Prefs.Save();
    }

    public static void SetStringData(string pKey, string pValue)
    {
        Prefs.SetString(pKey, pValue);
        Prefs.Save();
    }

    public static void SetBoolData(string pKey, bool pValue) => SetIntData(pKey, pValue ? 1 : 0);

    /// <summary>Whether a guide is still to be shown.</summary>
    public static bool GetGuideEnable(string pKey) => !GetBoolData(pKey);

    public static void SetGuideEnable(string pKey, bool pEnable) => SetBoolData(pKey, !pEnable);

    /// <summary>The key of a counter or date. Saved games are found by it, so the hash must never change.</summary>
    public static string HashedKey(string pName)
    {
        const int seed = 5381;
        const int multiplier = 1566083941;
        Span<int> hashes = [seed, seed];
        for (int i = 0; i < pName.Length && pName[i] != 0; i++)
        {
            hashes[i % 2] = unchecked(hashes[i % 2] * 33) ^ pName[i];
        }

        return unchecked(hashes[0] + (hashes[1] * multiplier)).ToString(CultureInfo.InvariantCulture);
    }
}
