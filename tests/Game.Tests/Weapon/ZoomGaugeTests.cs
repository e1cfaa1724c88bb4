namespace PrimalScope.Game.Tests;

/// <summary>The zoom read-out in the real gameplay scene follows the wheel and the zoom key, as a player expects.</summary>
public sealed class ZoomGaugeTests
{
    [Fact]
    public void WheelAndZoomKeyMoveTheGaugeAndItsText()
    {
        using var host = GameplayHost.Start(set: 1, level: 29);
        GameplayHost.ConfirmObjective(host);
        host.Step(5);
        host.Input.ClickButton(MouseButton.Right);
        host.Step(3);
        host.Input.Scroll(1f);
        host.Step(2);
        var gun = Gun.instance!;
        Assert.True(gun.Zooming);
        Assert.Equal(1, gun.IndexZoom);
        Assert.Equal("5X", GameplayHost.Screen.ZoomText!.Value);
        // Rifle 0 has two levels, so the zoom key at the last one leaves the sight.
        host.Input.Tap(Key.Z);
        host.Step(3);
        Assert.False(gun.Zooming);
        Assert.Equal(0, gun.IndexZoom);
        Assert.Equal("0X", GameplayHost.Screen.ZoomText.Value);
    }
}
