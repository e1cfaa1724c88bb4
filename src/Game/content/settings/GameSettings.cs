namespace PrimalScope.Game.Content;

/// <summary>
/// The build settings read from the game's data file "settings.txt": the outside web pages the menus open and the
/// ad identifiers (with the test units the house banner network publishes, and whether to use them). A
/// missing or damaged entry is kept in <see cref="Errors"/> (naming the file line) and replaced by the built-in
/// value, so the game always has a page to open. Open the pages only through <see cref="Application.OpenURL"/>.
/// </summary>
public sealed class GameSettings
{
    public const string FileName = "settings.txt";

    public const string PrivacyPolicyKey = "privacy_policy_url";
    public const string StorePageKey = "store_page_url";
    public const string DeveloperPageKey = "developer_page_url";

    public const string AdmobAppIdKey = "admob_app_id";
    public const string AdmobBannerIdKey = "admob_banner_id";
    public const string AdmobInterIdKey = "admob_inter_id";
    public const string OrviaIdKey = "orvia_id";
    public const string TestBannerIdKey = "test_banner_id";
    public const string TestInterIdKey = "test_inter_id";
    public const string UseTestAdsKey = "use_test_ads";

    public const string DefaultAdmobAppId = "house-app~primalscope";
    public const string DefaultAdmobBannerId = "house-unit/primalscope-banner";
    public const string DefaultAdmobInterId = "house-unit/primalscope-interstitial";
    public const string DefaultOrviaId = "house-video/primalscope";
    public const string DefaultTestBannerId = "house-unit/test-banner";
    public const string DefaultTestInterId = "house-unit/test-interstitial";

    public const string DefaultPrivacyPolicyUrl = "https://primalscope.games/privacy";
    public const string DefaultStorePageUrl = "https://primalscope.games/store/primal-scope";
    public const string DefaultDeveloperPageUrl = "https://primalscope.games/developer";

    private static GameSettings? _current;

    private static readonly string[] KnownKeys =
    [
        PrivacyPolicyKey, StorePageKey, DeveloperPageKey, AdmobAppIdKey, AdmobBannerIdKey, AdmobInterIdKey, OrviaIdKey,
        TestBannerIdKey, TestInterIdKey, UseTestAdsKey,
    ];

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

    /// <summary>Application identifier of the banner network.</summary>
    public string AdmobAppId { get; private init; } = DefaultAdmobAppId;

    /// <summary>Banner unit, used for both banner sizes.</summary>
    public string AdmobBannerId { get; private init; } = DefaultAdmobBannerId;

    public string AdmobInterId { get; private init; } = DefaultAdmobInterId;

    /// <summary>Game identifier of the video network.</summary>
    public string OrviaId { get; private init; } = DefaultOrviaId;

    /// <summary>The banner network's published test unit for banners.</summary>
    public string TestBannerId { get; private init; } = DefaultTestBannerId;

    /// <summary>The banner network's published test unit for interstitials.</summary>
    public string TestInterId { get; private init; } = DefaultTestInterId;

    /// <summary>Whether the build shows test ads ("true" or "false"; false when missing).</summary>
    public bool UseTestAds { get; private init; }

    /// <summary>Every problem found; empty for a sound file.</summary>
    public IReadOnlyList<string> Errors { get; }

    public static GameSettings Parse(string? text, string source = FileName)
    {
        var errors = new List<string>();
        var entries = SettingsFileParser.Parse(text ?? "", source, errors);
        var privacy = WebAddress(entries, PrivacyPolicyKey, DefaultPrivacyPolicyUrl, source, errors);
        var store = WebAddress(entries, StorePageKey, DefaultStorePageUrl, source, errors);
        var developer = WebAddress(entries, DeveloperPageKey, DefaultDeveloperPageUrl, source, errors);
        var settings = new GameSettings(privacy, store, developer, errors)
        {
            AdmobAppId = Identifier(entries, AdmobAppIdKey, DefaultAdmobAppId, source, errors),
            AdmobBannerId = Identifier(entries, AdmobBannerIdKey, DefaultAdmobBannerId, source, errors),
            AdmobInterId = Identifier(entries, AdmobInterIdKey, DefaultAdmobInterId, source, errors),
            OrviaId = Identifier(entries, OrviaIdKey, DefaultOrviaId, source, errors),
            TestBannerId = Identifier(entries, TestBannerIdKey, DefaultTestBannerId, source, errors),
            TestInterId = Identifier(entries, TestInterIdKey, DefaultTestInterId, source, errors),
            UseTestAds = Flag(entries, UseTestAdsKey, source, errors),
        };
        foreach (var (key, entry) in entries)
        {
            if (Array.IndexOf(KnownKeys, key) < 0)
                errors.Add($"{source} line {entry.Line}: unknown setting '{key}', ignored");
        }
        return settings;
    }

    /// <summary>Writes every problem to the running engine's log.</summary>
    public void LogErrors()
    {
        foreach (var e in Errors) DebugLog.LogError("Settings: " + e);
    }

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

    // Identifiers go to the ad networks as they are, so only a plain token of letters, digits and - _ ~ / . : passes.
    private static string Identifier(Dictionary<string, SettingsEntry> entries, string key, string fallback, string source, List<string> errors)
    {
        if (!entries.TryGetValue(key, out var entry))
        {
            errors.Add($"{source}: '{key}' is missing; using {fallback}");
            return fallback;
        }
        var value = entry.Value;
        if (value.Length is > 0 and <= 200 && value.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_' or '~' or '/' or '.' or ':'))
            return value;
        errors.Add($"{source} line {entry.Line}: '{key}' is not an ad identifier ('{value}'); using {fallback}");
        return fallback;
    }

    private static bool Flag(Dictionary<string, SettingsEntry> entries, string key, string source, List<string> errors)
    {
        if (!entries.TryGetValue(key, out var entry)) return false;
        if (bool.TryParse(entry.Value, out var value)) return value;
        errors.Add($"{source} line {entry.Line}: '{key}' is not true or false ('{entry.Value}'); using false");
        return false;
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
