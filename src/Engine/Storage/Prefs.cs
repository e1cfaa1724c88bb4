namespace PrimalScope.Engine;

/// <summary>The running engine's saved-preference store. An absent key reads as the default (0 for integers).</summary>
public static class Prefs
{
    private static PreferenceStore Store => GameEngine.Current.Prefs;

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    /// <summary>True only when <paramref name="key"/> holds a 32-bit whole number; a float or a text gives false.</summary>
    public static bool TryGetInt(string key, out int value) => Store.TryGetInt(key, out value);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    /// <summary>Adds to a saved integer, stopping at the largest (or smallest) integer instead of wrapping round.</summary>
    public static int AddInt(string key, int amount) => Store.AddInt(key, amount);

    /// <summary>Saves every write made by <paramref name="writes"/> in one transaction, so a crash never keeps half of them.</summary>
    public static void WriteTogether(Action writes) => Store.WriteTogether(writes);

    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);

    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);

    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    public static void SetString(string key, string value) => Store.SetString(key, value);

    public static bool HasKey(string key) => Store.HasKey(key);

    public static void DeleteKey(string key) => Store.DeleteKey(key);

    public static void DeleteAll() => Store.DeleteAll();
}
