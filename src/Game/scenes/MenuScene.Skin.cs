using PrimalScope.Game.Content;

namespace PrimalScope.Game;

public static partial class MenuScene
{
    private static readonly Color Gold = Palette.Rgb(0xE8B830);
    private static readonly Color Ink = Palette.Rgb(0x1A1C20);
    private static readonly Color Shade = new(0f, 0f, 0f, 0.7f);

    /// <summary>Darkens the panel skin so text on it reads well over the bright landscape.</summary>
    private static readonly Color PanelTint = new(0.62f, 0.62f, 0.62f);

    /// <summary>The menu's look: one sprite per skin, shared by every element that wears it.</summary>
    private sealed class MenuSkin(MenuImages images)
    {
        public Sprite Button { get; } = new(images.ButtonSkin);
        public Sprite Panel { get; } = new(images.PanelSkin);
        public Sprite LevelOpen { get; } = new(images.LevelOpen);
        public Sprite LevelLocked { get; } = new(images.LevelLocked);
        public Sprite Lock { get; } = new(images.LockIcon);
        public Sprite Coin { get; } = new(images.CoinIcon);

        /// <summary>A skinned button with a white, outlined label.</summary>
        public Button MakeButton(Component parent, string name, string label, Action? onClick, int fontSize = 28)
        {
            var button = Ui.Button(parent, name, label, onClick, fontSize);
            var image = button.GetComponent<Image>()!;
            image.Sprite = Button;
            image.Color = Color.White;
            var text = button.Transform.GetChild(0).GetComponent<Text>()!;
            text.Color = Color.White;
            text.Bold = true;
            text.Outlined(Ink.WithAlpha(0.8f), 2f);
            return button;
        }

        /// <summary>A skinned panel centred in its parent, with a gold title along its top.</summary>
        public Image MakePanel(Component parent, string name, Vector2 size, string title, Vector2 offset = default)
        {
            var panel = Ui.Image(parent, name, Panel, PanelTint).Place(Ui.Center, offset, size);
            Ui.Text(panel, "Title", title, 40, Gold).Place(Ui.Top, new Vector2(0f, 18f), new Vector2(size.X - 40f, 52f)).Bold = true;
            return panel;
        }

        /// <summary>A full-screen dimmer that catches the pointer, so only the dialog on it can be clicked.</summary>
        public static Image Modal(Component parent, string name) => Ui.Panel(parent, name, Shade).Fill();
    }
}
