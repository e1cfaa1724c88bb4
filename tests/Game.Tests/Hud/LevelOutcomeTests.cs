/*
 * Checks how a level ends, by kills or by the clock, and how a pause suspends it. Each test starts
 * a level through GameplayHost, confirms the objective so play begins, and then changes the kill
 * count or the time left before stepping. A win shows its panel after a delay of about three
 * seconds and moves the stored progress on, while a loss shows its panel at once and leaves
 * progress alone. Saved values, panels and Time.TimeScale are read back as evidence.
 */
namespace PrimalScope.Game.Tests;

public sealed class LevelOutcomeTests
{
    /// <summary>
    /// Progress moves on by one when the stored value is not above the level played, with an absent
    /// value counting as 0. Level 4 with 4 stored gives 5; level 4 with 5 stored, or level 2 with 5
    /// stored, stays at 5. The last column is null throughout: finishing a level in one set must
    /// not create the other set's key.
    /// </summary>
    public static TheoryData<int, int, int?, string, int, int?> Completions => new()
    {
        // set, level, stored progress (null: absent), key, expected, other set's key afterwards (null: absent)
        { 1, 0, null, SavedKeys.Unlocked, 1, null },
        { 1, 4, 4, SavedKeys.Unlocked, 5, null },
        { 1, 4, 5, SavedKeys.Unlocked, 5, null },
        { 1, 2, 5, SavedKeys.Unlocked, 5, null },
        { 2, 7, 7, SavedKeys.Unlocked2, 8, null },
        { 2, 3, 9, SavedKeys.Unlocked2, 9, null },
        { 2, 119, 119, SavedKeys.Unlocked2, 120, null },
    };

    [Theory]
    [MemberData(nameof(Completions))]
    public void KillGoalOpensTheSuccessPanelThreeSecondsLaterAndUnlocksByTheStoredValue(int set, int level, int? stored, string key, int expected, int? other)
    {
        using var host = GameplayHost.Start(set: set, level: level);
        // The value goes in after the host has started and before the win reads it.
        if (stored is { } value) Prefs.SetInt(key, value);
        GameplayHost.ConfirmObjective(host);
        var screen = GameplayHost.Screen;
        DamageManager.KilledAnimal = screen.KillGoal;
        // Complete_level compares the kills with the goal, so the count must be set first. Play
        // stops at once, though the panel comes later.
        screen.Complete_level();
        Assert.False(Global_Scripts.GameStarted);
        Assert.True(Global_Scripts.timeOver);

        host.StepSeconds(2.9f);
        Assert.False(GameplayHost.Shown(screen.successPanel));
        host.StepSeconds(0.2f);
        Assert.True(GameplayHost.Shown(screen.successPanel));
        Assert.Equal(0.001f, Time.TimeScale);
        Assert.False(GameplayHost.Shown(screen.adsBanner));
        Assert.Equal(expected, Prefs.GetInt(key));
        var otherKey = key == SavedKeys.Unlocked ? SavedKeys.Unlocked2 : SavedKeys.Unlocked;
        Assert.Equal(other.HasValue, Prefs.HasKey(otherKey));
    }

    [Fact]
    public void KillingTheSpawnedTargetsWinsTheLevel()
    {
        using var host = GameplayHost.Start(set: 2, level: 30);
        GameplayHost.ConfirmObjective(host);
        var animals = GameplayHost.Parts.Levels.Animals;
        // The level must spawn exactly as many animals as its goal asks for, or it could not be
        // won by killing them all.
        Assert.Equal(GameplayHost.Screen.KillGoal, animals.Length);
        foreach (var animal in animals) animal.GetComponent<DamageManager>()!.TakeDamage(1000, Vector3.Zero, 50f, 0);
        Assert.Equal(animals.Length, DamageManager.KilledAnimal);
        // The counter text and the shot card are looked at one frame after the kills.
        host.Step(1);
        Assert.Equal($"{animals.Length}/{animals.Length}", GameplayHost.Screen.HuntedAnimal!.Value);
        var card = GameplayHost.Screen.shotCard!.Card;
        Assert.True(GameplayHost.Shown(card));
        host.StepSeconds(3.1f);
        Assert.True(GameplayHost.Shown(GameplayHost.Screen.successPanel));
        // The card would otherwise stick out from under the panel for the rest of its time.
        Assert.False(GameplayHost.Shown(card));
        // Progress steps up from the stored value and does not jump to the level played: level 30
        // with nothing stored gives 1, not 31.
        Assert.Equal(1, Prefs.GetInt(SavedKeys.Unlocked2));
    }

    [Fact]
    public void KillsBelowTheGoalChangeNothingAndTheCounterShowsKilledOverRequired()
    {
        using var host = GameplayHost.Start(set: 2, level: 60);
        GameplayHost.ConfirmObjective(host);
        var screen = GameplayHost.Screen;
        // A goal of 1 would leave zero kills below it and make the test say little. With a goal of
        // 3 the counter would read 2/3.
        Assert.True(screen.KillGoal > 1);
        DamageManager.KilledAnimal = screen.KillGoal - 1;
        screen.Complete_level();
        // Four seconds is longer than the delay before the success panel, so a win started by
        // mistake would show by now.
        host.StepSeconds(4f);
        Assert.True(Global_Scripts.GameStarted);
        Assert.False(GameplayHost.Shown(screen.successPanel));
        Assert.Equal($"{screen.KillGoal - 1}/{screen.KillGoal}", screen.HuntedAnimal!.Value);
    }

    [Fact]
    public void CountdownFailsTheLevelExactlyOnce()
    {
        using var host = GameplayHost.Start(set: 1, level: 3);
        GameplayHost.ConfirmObjective(host);
        var screen = GameplayHost.Screen;
        var timer = GameplayHost.Parts.Hud.Timer;
        timer.time = 0.5f;
        host.StepSeconds(0.6f);
        Assert.True(Global_Scripts.timeOver);
        Assert.True(GameplayHost.Shown(screen.failedPanel));
        Assert.True(GameplayHost.Shown(timer.Timeup));
        // A loss holds the world at 0.0001, a tenth of the scale used for a win or a pause.
        Assert.Equal(0.0001f, Time.TimeScale);

        // A second failure would show the panel again and hold the world again.
        screen.failedPanel!.SetActive(false);
        Time.TimeScale = 1f;
        host.StepSeconds(1f);
        Assert.False(GameplayHost.Shown(screen.failedPanel));
        Assert.Equal(1f, Time.TimeScale);
        // An absent key reads as 0, so this holds whether or not progress was ever written.
        Assert.Equal(0, Prefs.GetInt(SavedKeys.Unlocked));
    }

    [Fact]
    public void PauseHoldsTheWorldAndTheCountdownAndResumeLetsThemGo()
    {
        using var host = GameplayHost.Start(set: 2, level: 10);
        GameplayHost.ConfirmObjective(host);
        var hud = GameplayHost.Parts.Hud;
        Assert.True(Input.CursorCaptured);
        host.Input.Tap(Key.Escape);
        host.Step(2);
        Assert.False(Input.CursorCaptured);
        Assert.Equal(0.001f, Time.TimeScale);
        Assert.False(Global_Scripts.GameStarted);
        Assert.True(GameplayHost.Shown(hud.Screen.pausedPanel));
        var left = hud.Timer.time;
        host.StepSeconds(2f);
        // The match is exact. At a time scale of 0.001, two seconds would still take about 0.002 s
        // off a running countdown, so it has to stop, not just slow down.
        Assert.Equal(left, hud.Timer.time);

        host.Click(hud.Resume);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(Global_Scripts.GameStarted);
        Assert.False(GameplayHost.Shown(hud.Screen.pausedPanel));
        Assert.True(GameplayHost.Shown(hud.Screen.adsBanner));
        host.StepSeconds(1f);
        // One second of play must cost about one second of countdown, with a tenth either way for
        // frame steps.
        Assert.InRange(hud.Timer.time, left - 1.1f, left - 0.9f);
    }
}
