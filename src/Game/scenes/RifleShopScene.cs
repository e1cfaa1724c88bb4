using PrimalScope.Game.Content;

namespace PrimalScope.Game;

/// <summary>
/// The rifle shop, built as a level editor would: the ten rifles on a slowly turning stand under a studio light,
/// a specification card for each, previous and next arrows, a row of rifle icons to pick from, the buy and select
/// buttons with the price, the coin balance, the purchase and low-cash messages, the "ButtonClick" sound and the
/// loading screen that leads into "gameplay". It stands right after the menu scene in the build list.
/// </summary>
public static partial class RifleShopScene
{
    public const string Name = "rifleshop";

    public static SceneDefinition Definition { get; } = new(Name, Build);

    public static void Build()
    {
        var shared = SharedContent.Instance;
        var shop = new GameObject("Guns_Selection").AddComponent<Guns_Selection>();
        BuildStage(shop, RifleCatalogue.Build(Theme.Forest, shared.Skies));
        BuildInterface(shop, shared);

        var click = new GameObject(Guns_Selection.ClickSoundName).AddComponent<AudioSource>();
        click.Clip = shared.Sounds.ButtonClick;
        click.PlayOnAwake = false;
        click.IgnoreListenerPause = true;
        LoopingSound.Make("MenuMusic", shared.Sounds.MenuTheme, AudioGroup.Music, LoopingSound.MenuMusicVolume);
    }
}
