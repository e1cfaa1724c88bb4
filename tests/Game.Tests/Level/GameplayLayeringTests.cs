/*
 * Looks up the topmost graphic at one screen point, the centre of the thermal button, before and
 * after a panel is switched on. The first lookup must find the button or one of its children, so
 * the different answer afterwards comes from the panel.
 */
namespace PrimalScope.Game.Tests;

/// <summary>Panels that cover the whole gameplay screen also cover the controls wired after the level is built.</summary>
public sealed class GameplayLayeringTests
{
    [Theory]
    [InlineData("SettingsPanel")]
    [InlineData("LoadingPanel")]
    public void A_full_screen_panel_takes_the_pointer_over_the_thermal_button(string panelName)
    {
        using var host = GameplayHost.Start(set: 2, level: 10);
        GameplayHost.ConfirmObjective(host);
        host.Step(3);
        var button = GameObject.Find(GameplayScene.ThermalButtonName)!;
        var at = host.ElementCenter(button);
        Assert.True(host.GraphicAt(at)!.Transform.IsChildOf(button.Transform));

        host.Objects.Find(panelName).SetActive(true);
        host.Step();

        var top = host.GraphicAt(at);
        Assert.NotNull(top);
        Assert.False(top.Transform.IsChildOf(button.Transform), $"{panelName} lets the thermal button show through");
    }
}
