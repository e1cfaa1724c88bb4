namespace PrimalScope.Game;

public static partial class GameplayScene
{
    /// <summary>The kill card at the right edge, below the tallies, where it hides nothing of the aim.</summary>
    private static void BuildShotCard(GameSkin skin, RectLayout root, GameObject controller)
    {
        var box = skin.MakeBox(root, "ShotCard").Place(Ui.Right, new Vector2(-16f, 40f), new Vector2(440f, 96f));
        var text = GameSkin.MakeReadout(box, "CardText", "", 24, Color.White).Fill(12f);
        var card = controller.AddComponent<ShotCard>();
        card.Card = box.GameObject;
        card.CardText = text;
        box.GameObject.SetActive(false);
    }
}
