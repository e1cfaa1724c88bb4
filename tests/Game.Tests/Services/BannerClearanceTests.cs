/*
 * Opens a game screen in a window of a given size, works out in window pixels where the two banner
 * places fall, and collects the controls and read-outs whose boxes meet either of them. Open
 * brings the host to the named screen through scene loads and clicks, and hands the gameplay
 * screens on to OpenGameplay. The hits are gathered before the assertion, so one failure names
 * them all.
 */
using System.Drawing;
using PrimalScope.Kits.Ads;

namespace PrimalScope.Game.Tests;

/// <summary>No banner place (small at the top centre, rectangle at the top left) covers a control or a read-out, at any window shape.</summary>
public sealed class BannerClearanceTests
{
    /// <summary>
    /// Fourteen screens in three window shapes (16:9, 4:3 and 12:5) make 42 cases. A name that Open
    /// does not know falls through to the plain menu, so a misspelt one would quietly test the
    /// wrong screen.
    /// </summary>
    public static TheoryData<string, int, int> Screens()
    {
        var data = new TheoryData<string, int, int>();
        string[] screens =
        [
            "menu", "hunts", "levels 1", "levels 2", "settings", "exit", "privacy",
            "shop", "briefing", "playing", "sight", "paused", "won", "failed",
        ];
        foreach (var screen in screens)
        {
            data.Add(screen, 1280, 720);
            data.Add(screen, 1024, 768);
            data.Add(screen, 1920, 800);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void NoControlOrReadoutLiesUnderABannerPlace(string screen, int width, int height)
    {
        using var host = new HeadlessHost(new HeadlessOptions { Scenes = GameScenes.BuildList, WindowWidth = width, WindowHeight = height });
        Open(host, screen);
        var canvas = Engine.Canvas.DefaultReferenceWidth;
        // The smaller ratio is taken so that the whole reference canvas fits the window on both
        // axes. At scale 1, a banner 320 wide in a 1280 window would start at 640 - 160 = 480.
        var scale = MathF.Min(width / canvas, height / Engine.Canvas.DefaultReferenceHeight);
        RectangleF[] banners =
        [
            new(width / 2f - AdSize.Banner.Width / 2f * scale, 0f, AdSize.Banner.Width * scale, AdSize.Banner.Height * scale),
            new(0f, 0f, AdSize.MediumRectangle.Width * scale, AdSize.MediumRectangle.Height * scale),
        ];
        var covered = new List<string>();
        foreach (var element in host.Engine.SceneObjects)
        {
            // Hidden elements cannot be covered. The null-forgiving access to the layout below
            // relies on this check, which rejects elements without one.
            if (!element.ActiveInHierarchy || !IsControlOrReadout(element)) continue;
            var box = element.GetComponent<RectLayout>()!.WindowBox.Bounds;
            // A pixel of slack for rounding at the edges.
            box.Inflate(-1f, -1f);
            foreach (var banner in banners)
                if (banner.IntersectsWith(box)) covered.Add($"{element.Name} {box}");
        }
        Assert.Empty(covered);
    }

    /// <summary>
    /// An enabled selectable counts as a control. A text counts only when it is enabled, not empty,
    /// and neither it nor its direct parent is a selectable, so a button's label is judged by the
    /// button's box. A label nested deeper than one level counts as a read-out of its own.
    /// </summary>
    private static bool IsControlOrReadout(GameObject element)
    {
        if (element.GetComponent<RectLayout>() is null) return false;
        if (element.GetComponent<Selectable>() is { Enabled: true }) return true;
        return element.GetComponent<Text>() is { Enabled: true } text && text.Value.Length > 0 && element.GetComponent<Selectable>() is null &&
               element.Transform.Parent?.GetComponent<Selectable>() is null;
    }

    private static void Open(HeadlessHost host, string screen)
    {
        if (screen is "shop")
        {
            host.LoadScene(RifleShopScene.Name);
            return;
        }
        if (screen is "briefing" or "playing" or "sight" or "paused" or "won" or "failed")
        {
            // The level has to be chosen before the gameplay scene is loaded, since the scene is
            // built for that choice.
            GameScenes.StartLevel(1, 0, 1, 0);
            host.LoadScene(GameplayScene.Name);
            OpenGameplay(host, screen);
            return;
        }
        // The parts are looked up in the running scene, so the menu must be loaded first. "menu"
        // matches no case below and stays on the opening screen.
        host.LoadScene(MenuScene.Name);
        var menu = new MenuParts(host.Objects);
        switch (screen)
        {
            case "hunts":
                host.Click(menu.Play);
                break;
            case "levels 1":
            case "levels 2":
                host.Click(menu.Play);
                host.Click(menu.Hunts[screen == "levels 1" ? 0 : 3]);
                break;
            case "settings":
                host.Click(menu.SettingsButton);
                break;
            case "exit":
                host.Click(menu.Exit);
                break;
            case "privacy":
                host.Click(menu.Privacy);
                break;
        }
    }

    /// <summary>
    /// The briefing is what the scene opens with, so it returns before OK is clicked. The others
    /// confirm it and wait three seconds; "playing" matches no case and stays there, while the
    /// sight gets one more second after the right click.
    /// </summary>
    private static void OpenGameplay(HeadlessHost host, string screen)
    {
        var parts = new GameplayParts(host.Objects);
        var gui = parts.Hud.Screen;
        if (screen == "briefing") return;
        host.Click(parts.Hud.ObjectiveOk);
        host.StepSeconds(3f);
        switch (screen)
        {
            case "sight":
                host.Input.ClickButton(MouseButton.Right);
                host.StepSeconds(1f);
                break;
            case "paused":
                gui.OnTapPause();
                break;
            case "won":
                gui.Level_Completed();
                break;
            case "failed":
                gui.Level_Failed();
                break;
        }
        // Lets the panel change take effect before the boxes are measured.
        host.Step(2);
    }
}
