/*
 * Checks the ad calls, in order, and the analytics line for five moments of the mission scene.
 * AdsHost.CallsOf returns the calls made while an action runs, so the setup stays outside it and
 * only the moment itself is measured.
 */
namespace PrimalScope.Game.Tests;

public sealed class MissionAdsTests
{
    private static readonly string[] ResultScreen = ["inter.Show", "inter.Create", "inter.Load", "large.Show", "small.Hide"];

    public static TheoryData<string, string[], string?> Moments => new()
    {
        { "mission first frame", ["small.Hide", "large.Show"], null },
        { "mission started", ["small.Show", "large.Hide"], null },
        { "mission won", ResultScreen, "GP_Success_3" },
        { "mission failed", ResultScreen, "GP_Fail_3" },
        { "mission paused", ResultScreen, "GP_Pause_3" },
    };

    [Theory]
    [MemberData(nameof(Moments))]
    public void TheMissionSceneHasTheGameplayScreensAdsAndEvents(string moment, string[] calls, string? analytics)
    {
        using var ads = new AdsHost();
        // The index ends the expected analytics text, as in "GP_Success_3", so it must agree with
        // the rows.
        Global_Scripts.CurrLevelIndex = 3;
        // Here the scene load is the measured action, so it cannot be part of the setup.
        if (moment == "mission first frame")
        {
            Assert.Equal(calls, ads.CallsOf(() => ads.Host.LoadScene(MissionScene.Name)));
            return;
        }
        ads.Host.LoadScene(MissionScene.Name);
        var flow = ads.Host.FindOfType<MissionFlow>();
        var screen = GamePlay_GUI_Handler.instance!;
        // Winning, failing and pausing need a mission under way. For "mission started" this call
        // is the measured action and must not run twice.
        if (moment != "mission started") flow.OnStart();
        Action act = moment switch
        {
            "mission started" => flow.OnStart,
            "mission won" => screen.Mission_Completed,
            "mission failed" => screen.Level_Failed,
            _ => screen.OnTapPause,
        };
        Assert.Equal(calls, ads.CallsOf(act));
        if (analytics is not null) Assert.True(ads.Host.Log.Contains("Analytics: level_started" + analytics));
    }
}
