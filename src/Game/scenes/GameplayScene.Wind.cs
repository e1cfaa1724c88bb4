namespace PrimalScope.Game;

public static partial class GameplayScene
{
    /// <summary>The wind read-out at the left edge, clear of both banner places.</summary>
    private static void BuildWindReadout(GameSkin skin, RectLayout root, GameObject controller)
    {
        var box = skin.MakeBox(root, "Wind").Place(Ui.Left, new Vector2(16f, 0f), new Vector2(200f, 52f));
        var readout = controller.AddComponent<WindReadout>();
        readout.Box = box.GameObject;
        readout.Label = GameSkin.MakeReadout(box, "WindText", "", 26, Color.White).Fill(6f);
        box.GameObject.SetActive(false);
    }
}
