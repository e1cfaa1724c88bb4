namespace PrimalScope.Game;

public static partial class GameplayScene
{
    /// <summary>Draws above the whole gameplay screen, thermal button included.</summary>
    private const int SettingsCanvasOrder = 5;

    /// <summary>The settings box over the pause panel, on a canvas of its own above the HUD; DONE goes back to the pause panel.</summary>
    private static GameObject BuildPauseSettings(GameSkin skin)
    {
        var root = Ui.Rect(Ui.Canvas("SettingsCanvas", SettingsCanvasOrder), "Root");
        root.Stretch();
        var modal = Ui.Panel(root, "SettingsPanel", new Color(0f, 0f, 0f, 0.7f)).Fill();
        var pages = SettingsScreen.Build(modal, skin);
        skin.MakeButton(pages.Box, "Close", "DONE", () => modal.GameObject.SetActive(false), 28)
            .Place(Ui.Bottom, new Vector2(0f, -30f), new Vector2(220f, 68f));
        modal.GameObject.SetActive(false);
        return modal.GameObject;
    }
}
