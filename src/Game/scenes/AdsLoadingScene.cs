/*
 * Lays out a plain loading screen in code; GameScenes.BuildList holds Definition, which passes
 * Build as a delegate, so creating the definition makes no objects.
 */
using PrimalScope.Game.Content;

namespace PrimalScope.Game;

/// <summary>The ad loading screen "adsloading", build position 4: a short wait, then on to the menu.</summary>
public static class AdsLoadingScene
{
    public const string Name = "adsloading";

    public static SceneDefinition Definition { get; } = new(Name, Build);

    public static void Build()
    {
        var canvas = Ui.Canvas("Canvas");
        var backdrop = Ui.Panel(canvas, "Backdrop", new Color(0.05f, 0.07f, 0.05f)).Fill();
        // Offset -60 and 140 tall, the emblem spans -130 to 10 vertically, clear of the text's 40
        // to 100.
        Ui.Image(backdrop, "Emblem", new Sprite(SharedContent.Instance.Menus.LevelOpen)).Place(Ui.Center, new Vector2(0f, -60f), new Vector2(140f, 140f));
        Ui.Text(backdrop, "Loading", "Loading...", 40).Place(Ui.Center, new Vector2(0f, 70f), new Vector2(600f, 60f));
        canvas.GameObject.AddComponent<Ads_Loading>();
    }
}
