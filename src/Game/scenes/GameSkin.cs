using PrimalScope.Game.Content;

namespace PrimalScope.Game;

/// <summary>
/// The game's interface look, shared by the menus, the rifle shop and the gameplay screen: skinned buttons with
/// white outlined bold labels, skinned panels with a gold title, and small skinned boxes for counters.
/// </summary>
public class GameSkin(MenuImages images)
{
    public static readonly Color Gold = Palette.Rgb(0xE8B830);
    public static readonly Color Ink = Palette.Rgb(0x1A1C20);

    /// <summary>Darkens the panel skin so text on it reads well over the bright landscape.</summary>
    public static readonly Color PanelTint = new(0.62f, 0.62f, 0.62f);

    /// <summary>Canvas units a panel title takes at most.</summary>
    public const float TitleWidth = 560f;

    public Sprite Button { get; } = new(images.ButtonSkin);
    public Sprite Panel { get; } = new(images.PanelSkin);

    /// <summary>A skinned button with a white, outlined label.</summary>
    public Button MakeButton(Component parent, string name, string label, Action? onClick, int fontSize = 28)
    {
        var button = Ui.Button(parent, name, label, onClick, fontSize);
        var image = button.GetComponent<Image>()!;
        image.Sprite = Button;
        image.Color = Color.White;
        Label(button.Transform.GetChild(0).GetComponent<Text>()!, Color.White);
        return button;
    }

    /// <summary>A skinned panel centred in its parent, with a gold title along its top.</summary>
    public Image MakePanel(Component parent, string name, Vector2 size, string title, Vector2 offset = default)
    {
        var panel = Ui.Image(parent, name, Panel, PanelTint).Place(Ui.Center, offset, size);
        // No wider than a title needs, so a wide panel's title stays clear of the top-left banner corner.
        Ui.Text(panel, "Title", title, 40, Gold).Place(Ui.Top, new Vector2(0f, 18f), new Vector2(MathF.Min(size.X - 40f, TitleWidth), 52f)).Bold = true;
        return panel;
    }

    /// <summary>A small skinned box for a counter or read-out; place it, then put its text in with <see cref="MakeReadout"/>.</summary>
    public Image MakeBox(Component parent, string name)
    {
        var box = Ui.Image(parent, name, Panel, PanelTint);
        box.RaycastTarget = false;
        return box;
    }

    /// <summary>The bold, outlined text of a counter box, filling it.</summary>
    public static Text MakeReadout(Component box, string name, string value, int fontSize, Color color, TextAnchor anchor = TextAnchor.MiddleCenter)
    {
        var text = Ui.Text(box, name, value, fontSize, color, anchor);
        text.RaycastTarget = false;
        return Label(text, color);
    }

    private static Text Label(Text text, Color color)
    {
        text.Color = color;
        text.Bold = true;
        text.Outlined(Ink.WithAlpha(0.8f), 2f);
        return text;
    }
}
