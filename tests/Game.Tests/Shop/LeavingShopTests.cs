/*
 * Checks the ways out of the rifle shop by clicking its buttons and stepping the headless host
 * frame by frame. ShopHost.Start gives a shop with scenes before and after it, and the host's
 * scene switch counter shows whether a change of scene has really happened. The chosen rifle
 * travels between scenes in the static Guns_Selection.g_no.
 */
namespace PrimalScope.Game.Tests;

public sealed class LeavingShopTests
{
    [Fact]
    public void SelectFillsTheBarThenHandsTheChosenRifleToGameplay()
    {
        using var host = ShopHost.Start(rifle: 6);
        var shop = ShopHost.Shop;
        var bar = shop.loadingBar!.GetComponent<Image>()!;
        var switches = host.Engine.SceneSwitchCount;

        host.Click(shop.Selectbtn!);
        Assert.True(ShopHost.Shown(shop.loading));
        Assert.Empty(ShopHost.ShownIndexes(shop.Gun_Model));

        host.Step(100);
        // A hundred frames at 0.005 each fill half the bar; the ranges leave room for a frame or
        // two of offset.
        Assert.InRange(bar.FillAmount, 0.48f, 0.52f);
        Assert.Matches(@"^<size=35>(49|50|51)%</size>$", shop.loadingText!.Value);
        Assert.Equal(RifleShopScene.Name, host.ActiveScene.Name);

        // However fast the load, the switch waits for a full bar: about 200 frames at 0.005 a frame.
        host.Step(95);
        // After 195 frames the bar stands near 0.975, so the switch must still be pending.
        Assert.Equal(switches, host.Engine.SceneSwitchCount);
        Assert.True(host.StepUntil(() => host.Engine.SceneSwitchCount > switches, maxFrames: 15));
        Assert.Equal(GameplayScene.Name, host.ActiveScene.Name);
        Assert.Equal(6, Guns_Selection.g_no);
        var rifles = host.FindOfType<GamePlay_GUI_Handler>().GunsModel;
        Assert.True(rifles[6].ActiveSelf);
        Assert.Single(rifles, r => r.ActiveSelf);
    }

    [Fact]
    public void BackOpensTheMenuSceneOnLevelSelection()
    {
        using var host = ShopHost.Start(rifle: 3);
        host.Click(ShopHost.Named("Back"));
        host.Step();
        Assert.True(MM_Script.NextLevel);
        Assert.Equal(ShopHost.MenuStandIn, host.ActiveScene.Name);
        // Index 1 is the entry right before the shop in ShopHost.Scenes.
        Assert.Equal(1, host.ActiveScene.BuildIndex);
        // The locked rifle stays chosen for the next visit.
        Assert.Equal(3, Guns_Selection.g_no);
    }

    [Fact]
    public void BackWithNothingBeforeTheShopStaysAndSaysWhy()
    {
        // Putting the shop first in the build list leaves Back no earlier scene to open.
        using var host = new HeadlessHost(new HeadlessOptions { Scenes = [RifleShopScene.Definition, .. GameScenes.BuildList] });
        host.LoadScene(RifleShopScene.Name);
        var switches = host.Engine.SceneSwitchCount;
        host.Click(ShopHost.Named("Back"));
        host.Step();
        Assert.Equal(switches, host.Engine.SceneSwitchCount);
        Assert.Contains(GameplayHost.LogLines(host), l => l.Contains("ERROR") && l.Contains("before the shop"));
    }
}
