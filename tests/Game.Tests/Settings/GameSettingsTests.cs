/*
 * Checks how settings text is parsed: good values are read, damaged or missing ones fall back to
 * built-in defaults, and each problem is listed with its line. Most tests call GameSettings.Parse
 * on text held here and inspect Errors beside the values. Parsing only collects problems;
 * LogErrors writes them out, which the last test covers. Two tests start a host, one for the
 * game's own file and one for the log and the page opener.
 */
namespace PrimalScope.Game.Tests;

public sealed class GameSettingsTests
{
    /// <summary>
    /// The privacy line must stay the second line and appear word for word, because the damaged
    /// rows replace it and expect line numbers 2 and 3. The upper-case key and the trailing comment
    /// are there for the parsing test.
    /// </summary>
    private const string Sound =
        "# pages\n" +
        PrivacyLine + "\n" +
        "STORE_PAGE_URL=https://example.org/store   # the game\n" +
        "developer_page_url = http://example.org/dev\n" +
        "admob_app_id = app~1\nadmob_banner_id = unit/b\nadmob_inter_id = unit/i\norvia_id = 42\n" +
        "test_banner_id = test/b\ntest_inter_id = test/i\nuse_test_ads = true\n";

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
        // Plain http is accepted as well as https, and the value is kept as written.
        Assert.Equal("http://example.org/dev", settings.DeveloperPageUrl);
        Assert.Equal(["app~1", "unit/b", "unit/i", "42", "test/b", "test/i"],
            new[] { settings.AdmobAppId, settings.AdmobBannerId, settings.AdmobInterId, settings.OrviaId, settings.TestBannerId, settings.TestInterId });
        Assert.True(settings.UseTestAds);
    }

    /// <summary>
    /// Each text is one line long, so the other identifiers are missing and reported too; the test
    /// therefore searches the errors for its own. Both value checks hold in every row, since the
    /// setting a row leaves out takes its default as well.
    /// </summary>
    [Theory]
    [InlineData("admob_banner_id = unit b", "'admob_banner_id' is not an ad identifier ('unit b'); using house-unit/primalscope-banner")]
    [InlineData("admob_banner_id =", "'admob_banner_id' is not an ad identifier ('')")]
    [InlineData("use_test_ads = yes", "'use_test_ads' is not true or false ('yes'); using false")]
    public void ADamagedAdSettingFallsBackToTheBuiltInValue(string line, string problem)
    {
        var settings = GameSettings.Parse(line + "\n", "test.txt");
        Assert.Contains(settings.Errors, e => e.StartsWith("test.txt line 1: " + problem, StringComparison.Ordinal));
        Assert.Equal(GameSettings.DefaultAdmobBannerId, settings.AdmobBannerId);
        Assert.False(settings.UseTestAds);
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
        { PrivacyLine + "\nbanner_colour = red", "line 3: unknown setting 'banner_colour', ignored" },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void ADamagedLineIsReportedAndTheOthersStillRead(string line, string problem)
    {
        var settings = GameSettings.Parse(Sound.Replace(PrivacyLine, line), "test.txt");
        // The problem of the damaged line has to come first; errors about keys left unset may
        // follow it.
        Assert.StartsWith("test.txt " + problem, settings.Errors[0]);
        // Rows that keep the good line and add another expect the good value: with a duplicate the
        // first one wins. The other rows expect the default.
        var privacy = line.StartsWith(PrivacyLine, StringComparison.Ordinal) ? "https://example.org/privacy" : GameSettings.DefaultPrivacyPolicyUrl;
        Assert.Equal(privacy, settings.PrivacyPolicyUrl);
        Assert.Equal("https://example.org/store", settings.StorePageUrl);
        Assert.Equal("http://example.org/dev", settings.DeveloperPageUrl);
    }

    [Fact]
    public void AnEmptyFileGivesTheBuiltInPagesAndNamesEachMissingKey()
    {
        // Null stands for an empty file and must not throw.
        var settings = GameSettings.Parse(null, "test.txt");
        Assert.Equal(GameSettings.DefaultPrivacyPolicyUrl, settings.PrivacyPolicyUrl);
        Assert.Equal(GameSettings.DefaultStorePageUrl, settings.StorePageUrl);
        Assert.Equal(GameSettings.DefaultDeveloperPageUrl, settings.DeveloperPageUrl);
        // The key is the text between the first pair of quotes, so splitting on the quote puts it
        // at index 1. The order is checked too. use_test_ads is not in the list: leaving it out is
        // no error, and it counts as false.
        Assert.Equal(
            ["privacy_policy_url", "store_page_url", "developer_page_url", "admob_app_id", "admob_banner_id", "admob_inter_id",
                "orvia_id", "test_banner_id", "test_inter_id"],
            settings.Errors.Select(e => e.Split('\'')[1]));
        Assert.All(settings.Errors, e => Assert.Contains("is missing; using ", e));
    }

    [Fact]
    public void ProblemsGoToTheLogAndTheFallbackPageOpens()
    {
        using var host = new HeadlessHost(new HeadlessOptions { Scenes = GameScenes.BuildList });
        var settings = GameSettings.Parse("privacy_policy_url = ftp://example.org/p\n");
        // Without a file name, Parse reports problems under "settings.txt", which the log line
        // below shows.
        settings.LogErrors();
        Assert.True(host.Log.Contains("Settings: settings.txt line 1: 'privacy_policy_url' is not an https or http address"));
        Assert.True(Application.OpenURL(settings.PrivacyPolicyUrl));
        // Single also fails if more than one page was opened.
        Assert.Equal(GameSettings.DefaultPrivacyPolicyUrl, host.WebOpener.Opened.Single().AbsoluteUri);
    }
}
