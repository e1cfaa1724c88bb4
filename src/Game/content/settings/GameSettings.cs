namespace PrimalScope.Game.Content;

/// <summary>
/// The build settings read from the game's data file "settings.txt": the outside web pages the menus open. A
/// missing or damaged entry is kept in <see cref="Errors"/> (naming the file line) and replaced by the built-in
/// value, so the game always has a page to open. Open the pages only through <see cref="Application.OpenURL"/>.
/// </summary>
public sealed class GameSettings
{
    public const string FileName = "settings.txt";

    public const string PrivacyPolicyKey = "privacy_policy_url";
    public const string StorePageKey = "store_page_url";
    public const string DeveloperPageKey = "developer_page_url";

    public const string DefaultPrivacyPolicyUrl = "https://primalscope.games/privacy";
    public const string DefaultStorePageUrl = "https://primalscope.games/store/primal-scope";
    public const string DefaultDeveloperPageUrl = "https://primalscope.games/developer";

    private static GameSettings? _current;

    private GameSettings(string privacyPolicyUrl, string storePageUrl, string developerPageUrl, IReadOnlyList<string> errors)
    {
        PrivacyPolicyUrl = privacyPolicyUrl;
        StorePageUrl = storePageUrl;
        DeveloperPageUrl = developerPageUrl;
        Errors = errors;
    }

    /// <summary>The game's own settings, read on first use in each engine; their problems go to that engine's log.</summary>
    public static GameSettings Current => _current ??= LoadAndLog();

    /// <summary>The privacy-policy page.</summary>
    public string PrivacyPolicyUrl { get; }

    /// <summary>The game's page in the store.</summary>
    public string StorePageUrl { get; }

    /// <summary>The developer's page in the store.</summary>
    public string DeveloperPageUrl { get; }

    /// <summary>Every problem found; empty for a sound file.</summary>
    public IReadOnlyList<string> Errors { get; }

    public static GameSettings Parse(string? text, string source = FileName)
    {
        var errors = new List<string>();
        var entries = SettingsFileParser.Parse(text ?? "", source, errors);
        var privacy = WebAddress(entries, PrivacyPolicyKey, DefaultPrivacyPolicyUrl, source, errors);
        var store = WebAddress(entries, StorePageKey, DefaultStorePageUrl, source, errors);
        var developer = WebAddress(entries, DeveloperPageKey, DefaultDeveloperPageUrl, source, errors);
        foreach (var (key, entry) in entries)
        {
            if (key is not (PrivacyPolicyKey or StorePageKey or DeveloperPageKey))
                errors.Add($"{source} line {entry.Line}: unknown setting '{key}', ignored");
        }
        return new GameSettings(privacy, store, developer, errors);
    }

    /// <summary>Writes every problem to the running engine's log.</summary>
    public void LogErrors()
    {
        foreach (var e in Errors) DebugLog.LogError("Settings: " + e);
    }

    internal static void ResetStatics() => _current = null;

    private static string WebAddress(Dictionary<string, SettingsEntry> entries, string key, string fallback, string source, List<string> errors)
    {
        if (!entries.TryGetValue(key, out var entry))
        {
            errors.Add($"{source}: '{key}' is missing; using {fallback}");
            return fallback;
        }
        if (IsWebAddress(entry.Value)) return entry.Value;
        errors.Add($"{source} line {entry.Line}: '{key}' is not an https or http address ('{entry.Value}'); using {fallback}");
        return fallback;
    }

    private static bool IsWebAddress(string value) =>
        Uri.TryCreate(value, UriKind.Absolute, out var uri) &&
        (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp) &&
        uri.Host.Length > 0;

    private static GameSettings LoadAndLog()
    {
        var settings = Load();
        settings.LogErrors();
        return settings;
    }

    private static GameSettings Load()
    {
        using var stream = typeof(GameSettings).Assembly.GetManifestResourceStream(FileName);
        if (stream is null) return Parse("", FileName + " (not found in the game)");
        using var reader = new StreamReader(stream);
        return Parse(reader.ReadToEnd());
    }
}
