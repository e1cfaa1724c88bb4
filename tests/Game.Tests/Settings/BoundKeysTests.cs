/*
 * Checks key labels and that rebinding reaches the controls card, the thermal hint and the breath
 * gauge. The card is compared by its pixels, the hint by its text, and the gauge by whether it
 * shows while a key is held. The helpers look up the running scene at each use, so they stay valid
 * after a reload.
 */
namespace PrimalScope.Game.Tests;

public sealed class BoundKeysTests
{
    [Theory]
    [InlineData(Key.G, "G")]
    [InlineData(Key.LeftShift, "SHIFT")]
    [InlineData(Key.Escape, "ESC")]
    [InlineData(Key.Alpha7, "7")]
    [InlineData(Key.LeftControl, "CTRL")]
    [InlineData(Key.F5, "F5")]
    public void KeysAreNamedAsPlayersKnowThem(Key key, string label) => Assert.Equal(label, KeyLabels.Of(key));

    private static Texture2D ControlsPicture => GameplayHost.Screen.TutorialImg!.GetComponent<Image>()!.Sprite!.Texture;

    /// <summary>
    /// Copies the pixels, so a picture taken earlier can still be compared once the scene has been
    /// rebuilt.
    /// </summary>
    private static byte[] Picture() => ControlsPicture.RawData.ToArray();

    private static string ThermalHint => GameObject.Find(GameplayScene.ThermalButtonName)!.Transform.Find("Key")!.GetComponent<Text>()!.Value;

    [Fact]
    public void TheControlsCardAndTheHintsNameTheBoundKeysAndTheDefaultsAgainAfterAReset()
    {
        using var host = GameplayHost.Start(set: 1, level: 0);
        Assert.True(GameplayHost.Shown(GameplayHost.Screen.TutorialImg));
        var defaults = Picture();
        Assert.Equal("T", ThermalHint);

        Assert.True(PlayerSettings.Bind(GameAction.Thermal, Key.G));
        Assert.True(PlayerSettings.Bind(GameAction.HoldBreath, Key.Q));
        // The hint of the running level follows at once; the card is painted when the level is next built.
        Assert.Equal("G", ThermalHint);
        // Only a reload repaints the card, so each picture comparison comes after one, while the
        // hint is checked before it.
        host.LoadScene(GameplayScene.Name);
        Assert.False(defaults.AsSpan().SequenceEqual(Picture()));
        var rebound = Picture();

        PlayerSettings.ResetKeys();
        Assert.Equal("T", ThermalHint);
        host.LoadScene(GameplayScene.Name);
        Assert.True(defaults.AsSpan().SequenceEqual(Picture()));
        // Guards against a card that never changes: the rebound picture must differ from the
        // defaults both before and after the reset.
        Assert.False(rebound.AsSpan().SequenceEqual(Picture()));
    }

    [Fact]
    public void TheBreathGaugeFollowsTheReboundHoldBreathKey()
    {
        using var host = GameplayHost.Start(set: 2, level: 3);
        Assert.True(PlayerSettings.Bind(GameAction.HoldBreath, Key.Q));
        GameplayHost.ConfirmObjective(host);
        var gauge = new SceneLookup(host.Engine).FindOfType<HudReadouts>().breathGauge;
        // The old key is tried first and must leave the gauge hidden; otherwise a gauge that
        // answered to both keys would pass.
        host.Input.Press(Key.LeftShift);
        host.Step(3);
        Assert.False(GameplayHost.Shown(gauge));
        host.Input.Release(Key.LeftShift);
        host.Input.Press(Key.Q);
        host.Step(3);
        Assert.True(GameplayHost.Shown(gauge));
    }
}
