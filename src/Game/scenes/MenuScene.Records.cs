/*
 * Lays out the records panel as two columns of text and wires both its opening and its closing.
 * The two text areas start empty and are handed to a RecordsScreen on the panel, which owns their
 * content. The open button comes from BuildMain, so that must run first.
 */
namespace PrimalScope.Game;

public static partial class MenuScene
{
    /// <summary>
    /// Build uses Close for both buttons of this panel's keyboard layer.
    /// </summary>
    private sealed record RecordsParts(GameObject Panel, Button Close);

    /// <summary>The records screen, opened by the main menu's RECORDS button; its box keeps clear of both banner places.</summary>
    private static RecordsParts BuildRecords(RectLayout root, MenuSkin skin, Button open)
    {
        var modal = MenuSkin.Modal(root, "RecordsPanel");
        var box = skin.MakePanel(modal, "Box", new Vector2(700f, 560f), "RECORDS", new Vector2(0f, 20f));
        var screen = modal.GameObject.AddComponent<RecordsScreen>();
        GameSkin.MakeReadout(box, "SpeciesTitle", "KILLS BY SPECIES", 24, Gold, TextAnchor.MiddleLeft).Place(Ui.TopLeft, new Vector2(40f, 90f), new Vector2(360f, 36f));
        screen.SpeciesText = GameSkin.MakeReadout(box, "Species", "", 20, Color.White, TextAnchor.UpperLeft).Place(Ui.TopLeft, new Vector2(40f, 130f), new Vector2(360f, 300f));
        GameSkin.MakeReadout(box, "TotalsTitle", "IN ALL", 24, Gold, TextAnchor.MiddleLeft).Place(Ui.TopLeft, new Vector2(420f, 90f), new Vector2(260f, 36f));
        // The left column spans 40 to 400 and this one 420 to 680 of the box's 700, so widening
        // either needs the other moved. Both end at 430, above the DONE button.
        screen.TotalsText = GameSkin.MakeReadout(box, "Totals", "", 20, Color.White, TextAnchor.UpperLeft).Place(Ui.TopLeft, new Vector2(420f, 130f), new Vector2(260f, 300f));
        var close = skin.MakeButton(box, "Close", "DONE", MenuPanels.Click, 28).Place(Ui.Bottom, new Vector2(0f, -28f), new Vector2(220f, 64f));
        close.OnClick.AddListener(() => modal.GameObject.SetActive(false));
        open.OnClick.AddListener(MenuPanels.Click);
        open.OnClick.AddListener(() => modal.GameObject.SetActive(true));
        modal.GameObject.SetActive(false);
        return new RecordsParts(modal.GameObject, close);
    }
}
