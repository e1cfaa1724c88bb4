namespace PrimalScope.Game.Tests;

public sealed class GameSettingsTests
{
    private const string Sound =
        "# pages\n" +
        PrivacyLine + "\n" +
        "STORE_PAGE_URL=https://example.org/store   # the game\n" +
        "developer_page_url = http://example.org/dev\n";

    [Fact]
    public void TheGamesOwnFileIsSoundAndNamesHttpsPages()
    {
        using var host = new HeadlessHost(new HeadlessOptions { Scenes = GameScenes.BuildList });
        var current = GameSettings.Current;
        Assert.Empty(current.Errors);
        Assert.All(new[] { current.PrivacyPolicyUrl, current.StorePageUrl, current.DeveloperPageUrl },
            url => Assert.StartsWith("https://primalscope.games/", url));
        Assert.False(host.Log.Contains("Settings:"));
    }

    [Fact]
    public void ReadsKeysCaseBlindAndIgnoresComments()
    {
        var settings = GameSettings.Parse(Sound);
        Assert.Empty(settings.Errors);
        Assert.Equal("https://example.org/privacy", settings.PrivacyPolicyUrl);
        Assert.Equal("https://example.org/store", settings.StorePageUrl);
        Assert.Equal("http://example.org/dev", settings.DeveloperPageUrl);
    }

    private const string PrivacyLine = "privacy_policy_url = https://example.org/privacy";

    /// <summary>Each line takes the place of the privacy line of <see cref="Sound"/>, at line 2.</summary>
    public static TheoryData<string, string> Damaged => new()
    {
        { "privacy_policy_url = javascript:alert(1)", "line 2: 'privacy_policy_url' is not an https or http address ('javascript:alert(1)'); using https://primalscope.games/privacy" },
        { "privacy_policy_url = file:///etc/passwd", "line 2: 'privacy_policy_url' is not an https or http address" },
        { "privacy_policy_url =", "line 2: 'privacy_policy_url' is not an https or http address ('')" },
        { "privacy_policy_url https://example.org/privacy", "line 2: expected 'key = value'" },
        { PrivacyLine + "\nprivacy_policy_url = https://example.org/other", "line 3: 'privacy_policy_url' is already set on line 2; this line is ignored" },
        { PrivacyLine + "\nadmob_app_id = ca-app-pub-1", "line 3: unknown setting 'admob_app_id', ignored" },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void ADamagedLineIsReportedAndTheOthersStillRead(string line, string problem)
    {
        var settings = GameSettings.Parse(Sound.Replace(PrivacyLine, line), "test.txt");
        Assert.StartsWith("test.txt " + problem, settings.Errors[0]);
        var privacy = line.StartsWith(PrivacyLine, StringComparison.Ordinal) ? "https://example.org/privacy" : GameSettings.DefaultPrivacyPolicyUrl;
        Assert.Equal(privacy, settings.PrivacyPolicyUrl);
        Assert.Equal("https://example.org/store", settings.StorePageUrl);
        Assert.Equal("http://example.org/dev", settings.DeveloperPageUrl);
    }

    [Fact]
    public void AnEmptyFileGivesTheBuiltInPagesAndNamesEachMissingKey()
    {
        var settings = GameSettings.Parse(null, "test.txt");
        Assert.Equal(GameSettings.DefaultPrivacyPolicyUrl, settings.PrivacyPolicyUrl);
        Assert.Equal(GameSettings.DefaultStorePageUrl, settings.StorePageUrl);
        Assert.Equal(GameSettings.DefaultDeveloperPageUrl, settings.DeveloperPageUrl);
        Assert.Equal(
            ["privacy_policy_url", "store_page_url", "developer_page_url"],
            settings.Errors.Select(e => e.Split('\'')[1]));
        Assert.All(settings.Errors, e => Assert.Contains("is missing; using https://primalscope.games/", e));
    }

    [Fact]
    public void ProblemsGoToTheLogAndTheFallbackPageOpens()
    {
        using var host = new HeadlessHost(new HeadlessOptions { Scenes = GameScenes.BuildList });
        var settings = GameSettings.Parse("privacy_policy_url = ftp://example.org/p\n");
        settings.LogErrors();
        Assert.True(host.Log.Contains("Settings: settings.txt line 1: 'privacy_policy_url' is not an https or http address"));
        Assert.True(Application.OpenURL(settings.PrivacyPolicyUrl));
        Assert.Equal(GameSettings.DefaultPrivacyPolicyUrl, host.WebOpener.Opened.Single().AbsoluteUri);
    }
}
