/*
 * Checks how bites wear down the player's health and what then appears on screen. One test calls
 * ApplyDamage directly to count bites up to death and beyond. The other moves a trigger collider
 * with a damageGiver onto the player, so contact, health bar and blood image are tested as one
 * chain.
 */
namespace PrimalScope.Game.Tests;

public sealed class PlayerDamageTests
{
    [Fact]
    public void TenthBiteKillsThePlayerAndFailsTheLevelOnce()
    {
        using var range = ShotScene.Start();
        var player = range.Rig.Player.GetComponent<DamageCharacter>()!;
        // Nine bites of 10 leave 10 health, and the tenth brings it to 0, which already counts as
        // death.
        for (var i = 0; i < 9; i++) player.ApplyDamage(10f);
        Assert.False(player.PlayerDied);
        Assert.False(range.Screen.failedPanel!.ActiveSelf);
        player.ApplyDamage(10f);
        Assert.True(player.PlayerDied);
        Assert.True(range.Screen.failedPanel.ActiveSelf);
        Assert.Equal(0.0001f, Time.TimeScale);

        // Hiding the panel by hand shows whether a later death would open it again.
        range.Screen.failedPanel.SetActive(false);
        player.ApplyDamage(10f);
        Assert.False(range.Screen.failedPanel.ActiveSelf);
        // Health keeps falling after death, from 0 to -10, while the bar's fill stops at 0.
        Assert.Equal(-10f, player.currentHealth);
        Assert.Equal(0f, player.HealthBar!.FillAmount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void BiteLowersTheHealthBarAndFlashesTheBlood(bool biterRemovedAtOnce)
    {
        GameObject? jaws = null;
        using var range = ShotScene.Start(build: () =>
        {
            jaws = new GameObject("Jaws");
            jaws.Transform.Position = new Vector3(0f, 1f, 10f);
            jaws.AddComponent<SphereCollider>().IsTrigger = true;
            jaws.AddComponent<damageGiver>();
        });
        var bar = range.Hud.HealthBar!;
        Assert.Equal(1f, bar.FillAmount);
        jaws!.Transform.Position = new Vector3(0f, 1f, 0f);
        range.Host.Step(2);
        // One contact costs a tenth of the bar, even though the jaws stay on the player for both
        // frames.
        Assert.Equal(0.9f, bar.FillAmount, 4);
        Assert.True(range.Screen.BloodImage!.ActiveSelf);
        Assert.True(bar.Transform.Parent!.GameObject.ActiveSelf);
        // Shot the moment it bit: the blood still goes.
        if (biterRemovedAtOnce) EngineObject.Destroy(jaws);
        range.Host.StepSeconds(1.1f);
        Assert.False(range.Screen.BloodImage.ActiveSelf);
    }
}
