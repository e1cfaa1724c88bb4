/*
 * Builds two HUD boxes under the given root and hands their changing pieces to a HudReadouts
 * component on the controller object. The ammunition box stays visible, while the breath gauge
 * starts hidden and empty.
 */
namespace PrimalScope.Game;

public static partial class GameplayScene
{
    /// <summary>The ammunition box at the bottom right and the breath gauge below the reticle.</summary>
    private static void BuildReadouts(GameSkin skin, RectLayout root, GameObject controller)
    {
        var readouts = controller.AddComponent<HudReadouts>();
        // In the bottom-right corner, under the thermal view's button.
        var ammo = skin.MakeBox(root, "Ammo").Place(Ui.BottomRight, new Vector2(-16f, -16f), new Vector2(200f, 56f));
        GameSkin.MakeReadout(ammo, "Label", "AMMO", 18, Color.White, TextAnchor.MiddleLeft).Fill(14f, 0f, 0f, 0f);
        readouts.ammoText = GameSkin.MakeReadout(ammo, "Rounds", "", 28, Gold, TextAnchor.MiddleRight).Fill(0f, 0f, 14f, 0f);

        var gauge = skin.MakeBox(root, "Breath").Place(Ui.Center, new Vector2(0f, 185f), new Vector2(260f, 52f));
        GameSkin.MakeReadout(gauge, "Label", "HOLD BREATH", 16, Color.White).Place(Ui.Top, new Vector2(0f, 4f), new Vector2(240f, 20f));
        Ui.Panel(gauge, "BarBack", new Color(1f, 1f, 1f, 0.15f)).Place(Ui.Bottom, new Vector2(0f, -10f), new Vector2(230f, 12f)).RaycastTarget = false;
        // Same place and size as BarBack, so the faint strip shows wherever this bar is not
        // filled.
        var fill = Ui.Panel(gauge, "Bar", new Color(0.55f, 0.85f, 1f)).Place(Ui.Bottom, new Vector2(0f, -10f), new Vector2(230f, 12f));
        fill.RaycastTarget = false;
        // Filled makes FillAmount decide how much of the bar is drawn: 0 shows none, 0.5 half, 1
        // all of it.
        fill.Type = ImageType.Filled;
        fill.FillAmount = 0f;
        // Hiding the box hides its label and both bars with it.
        gauge.GameObject.SetActive(false);
        readouts.breathGauge = gauge.GameObject;
        readouts.breathFill = fill;
    }
}
