using PrimalScope.Game.Content;

namespace PrimalScope.Game;

public static partial class MenuScene
{
    private static readonly Color Gold = GameSkin.Gold;
    private static readonly Color Ink = GameSkin.Ink;
    private static readonly Color Shade = new(0f, 0f, 0f, 0.7f);

    /// <summary>The menu's look: the game's skin and the menu's own sprites, one per image, shared by every element that wears it.</summary>
    private sealed class MenuSkin(MenuImages images) : GameSkin(images)
    {
        public Sprite LevelOpen { get; } = new(images.LevelOpen);
        public Sprite LevelLocked { get; } = new(images.LevelLocked);
        public Sprite Lock { get; } = new(images.LockIcon);
        public Sprite Coin { get; } = new(images.CoinIcon);

        /// <summary>A full-screen dimmer that catches the pointer, so only the dialog on it can be clicked.</summary>
        public static Image Modal(Component parent, string name) => Ui.Panel(parent, name, Shade).Fill();
    }
}
