using PrimalScope.Game.Content;

namespace PrimalScope.Game;

/// <summary>
/// The first scene of the build, "start": the persistent ad manager with its splash overlay, and the consent panel
/// a first launch waits on (its privacy link opens the privacy-policy page, its button moves on to the menu).
/// </summary>
public static class StartScene
{
    public const string Name = "start";

    public const string ConsentText =
        "Primal Scope shows ads to stay free. By continuing you agree to our privacy policy and to ads in the game.";

    private static readonly Color Night = new(0.05f, 0.07f, 0.05f);
    private static readonly Color Gold = new(0.91f, 0.72f, 0.19f);

    public static SceneDefinition Definition { get; } = new(Name, Build);

    public static void Build()
    {
        // The menu's music is rendered while the splash holds, so the menu itself loads no slower for it.
        _ = SharedContent.Instance.Sounds.MenuTheme;
        var settings = GameSettings.Current;
        var root = new GameObject("ZentrikAdsManager");
        var ads = root.AddComponent<ZentrikAdsManager>();
        ads.admob_AppID = settings.AdmobAppId;
        ads.admob_BannerID = settings.AdmobBannerId;
        ads.admob_InterID = settings.AdmobInterId;
        ads.orviaID = settings.OrviaId;
        ads.UseTestAds = settings.UseTestAds;
        ads.userspalsh = BuildSplash(root);
        ads.consentPanel = BuildConsent(ads);
    }

    // A child of the persistent object, so the splash still covers the menu's first moments.
    private static GameObject BuildSplash(GameObject root)
    {
        var canvas = new GameObject("userspalsh", root.Transform).AddComponent<Engine.Canvas>();
        canvas.SortOrder = 900;
        var backdrop = Ui.Panel(canvas, "Backdrop", Night).Fill();
        Ui.Image(backdrop, "Crosshair", new Sprite(SharedContent.Instance.Menus.LevelOpen)).Place(Ui.Center, new Vector2(0f, -90f), new Vector2(160f, 160f));
        Ui.Text(backdrop, "Title", "PRIMAL SCOPE", 72, Gold).Place(Ui.Center, new Vector2(0f, 40f), new Vector2(900f, 90f));
        Ui.Text(backdrop, "Subtitle", "Sniper Hunting", 30).Place(Ui.Center, new Vector2(0f, 110f), new Vector2(900f, 40f));
        return canvas.GameObject;
    }

    private static GameObject BuildConsent(ZentrikAdsManager ads)
    {
        var canvas = Ui.Canvas("Consent Canvas", 950);
        var skin = new Sprite(SharedContent.Instance.Menus.PanelSkin);
        // The dimmed backdrop is the consent panel itself, so hiding it clears the whole step.
        var dim = Ui.Panel(canvas, "consentPanel", new Color(0f, 0f, 0f, 0.75f)).Fill();
        var panel = Ui.Image(dim, "Box", skin).Place(Ui.Center, new Vector2(0f, 60f), new Vector2(720f, 340f));
        Ui.Text(panel, "Title", "Your privacy", 40, Gold).Place(Ui.Top, new Vector2(0f, 24f), new Vector2(660f, 50f));
        Ui.Text(panel, "Message", ConsentText, 24).Place(Ui.Top, new Vector2(0f, 84f), new Vector2(640f, 120f));
        var privacy = Ui.Button(panel, "PrivacyPolicy", "Privacy Policy", ads.privacyPanel, 24)
            .Place(Ui.BottomLeft, new Vector2(40f, -30f), new Vector2(280f, 64f));
        var go = Ui.Button(panel, "Continue", "Continue", ads.loadScene, 28)
            .Place(Ui.BottomRight, new Vector2(-40f, -30f), new Vector2(280f, 64f));
        var buttonSkin = new Sprite(SharedContent.Instance.Menus.ButtonSkin);
        foreach (var button in new[] { privacy, go })
        {
            var face = button.TargetGraphic as Image;
            if (face != null) face.Sprite = buttonSkin;
        }
        return dim.GameObject;
    }
}
