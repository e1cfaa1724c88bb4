namespace PrimalScope.Game.Tests;

/// <summary>A level grid reopens on the row of the newest open level, not where the player last scrolled it.</summary>
public sealed class LevelGridScrollTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(65)]
    [InlineData(119)]
    public void TheNewestOpenLevelCanBeClickedWhenTheGridReopens(int progress)
    {
        using var host = MenuHost.Start(() => Prefs.SetInt(SavedKeys.Unlocked2, progress));
        var parts = MenuHost.Parts;
        MenuHost.OpenLevels(host, 2);
        var newest = parts.Missions.SafariLevels[progress];
        var scroll = newest.GetComponentInParent<ScrollView>()!;
        // Wherever the player leaves it, the next opening starts over.
        host.Scroll(scroll.GameObject, progress < 60 ? -40f : 40f);
        host.Click(parts.LevelsBack);
        MenuHost.OpenLevels(host, 2);
        host.Step();

        var top = host.GraphicAt(host.ElementCenter(newest));
        Assert.True(top != null && top.Transform.IsChildOf(newest.Transform), $"level {progress + 1} is scrolled out of the grid");
    }
}
