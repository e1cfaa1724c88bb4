namespace PrimalScope.Game;

public static partial class GameplayScene
{
    /// <summary>
    /// The kill card at the right edge, between the head and body tallies and the sight's zoom gauge, where it hides
    /// nothing of the aim.
    /// </summary>
    private static void BuildShotCard(GameSkin skin, RectLayout root, GamePlay_GUI_Handler screen)
    {
        var box = skin.MakeBox(root, "ShotCard").Place(Ui.TopRight, new Vector2(-16f, 192f), new Vector2(440f, 96f));
        var text = GameSkin.MakeReadout(box, "CardText", "", 24, Color.White).Fill(12f);
        var card = screen.GameObject.AddComponent<ShotCard>();
        card.Card = box.GameObject;
        card.CardText = text;
        box.GameObject.SetActive(false);
        screen.shotCard = card;
    }
}
