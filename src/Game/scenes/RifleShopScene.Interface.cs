/*
 * Lays out the rifle shop's canvas and wires it to the Guns_Selection behaviour. BuildInterface
 * creates the top bar and arrows, then calls a builder for each remaining group; they bind buttons
 * to the shop's methods and store in its fields the texts and objects it needs later. The cards,
 * messages and loading panel start hidden, while the buy and select buttons start according to
 * whether the current rifle is open.
 */
using PrimalScope.Game.Content;

namespace PrimalScope.Game;

public static partial class RifleShopScene
{
    /// <summary>
    /// These three colours also serve the specification cards, so a change here shows there too.
    /// </summary>
    private static readonly Color Gold = new(0.95f, 0.76f, 0.25f);
    private static readonly Color Cream = new(0.96f, 0.93f, 0.86f);
    private static readonly Color Shadow = new(0f, 0f, 0f, 0.85f);

    private static void BuildInterface(Guns_Selection shop, SharedContent shared)
    {
        var images = shared.Menus;
        var buttonSkin = new Sprite(images.ButtonSkin);
        var panelSkin = new Sprite(images.PanelSkin);
        var canvas = Ui.Canvas("ShopCanvas");

        // The bar sits below the small banner's place, and BACK at its right end, away from the rectangle's corner.
        var top = Ui.Image(canvas, "TopBar", panelSkin).Place(Ui.Top, new Vector2(0f, 56f), new Vector2(1260f, 64f));
        SkinnedButton(top, "Back", "BACK", buttonSkin, shop.backButton, 26).Place(Ui.Right, new Vector2(-10f, 0f), new Vector2(150f, 48f));
        Ui.Text(top, "Title", "RIFLE SHOP", 40, Gold).Outlined(Shadow, 2f).Place(Ui.Center, Vector2.Zero, new Vector2(500f, 56f));
        // Offsets count inwards from the bar's right end: BACK takes 10 to 160, the cash text 180
        // to 380 and the coin 390 to 434. Widening one means moving those after it.
        Ui.Image(top, "CoinIcon", new Sprite(images.CoinIcon)).Place(Ui.Right, new Vector2(-390f, 0f), new Vector2(44f, 44f));
        shop.cash = Ui.Text(top, "Cash", "$0", 32, Cream, TextAnchor.MiddleLeft).Outlined(Shadow, 2f)
            .Place(Ui.Right, new Vector2(-180f, 0f), new Vector2(200f, 50f));

        SkinnedButton(canvas, "PreviousModle", "<", buttonSkin, shop.PreviousModleBtn, 48).Place(Ui.Left, new Vector2(24f, -20f), new Vector2(72f, 110f));
        SkinnedButton(canvas, "NextModle", ">", buttonSkin, shop.NextModleBtn, 48).Place(Ui.Left, new Vector2(790f, -20f), new Vector2(72f, 110f));

        shop.Gun_Specification = BuildCards(canvas, panelSkin);
        BuildBuyAndSelect(canvas, shop, buttonSkin, images);
        BuildPicks(canvas, shop, panelSkin, images);
        BuildMessages(canvas, shop, panelSkin);
        // Comes last so that the full-screen loading panel follows everything else on the canvas.
        BuildLoading(canvas, shop);
    }

    private static void BuildBuyAndSelect(Engine.Canvas canvas, Guns_Selection shop, Sprite skin, MenuImages images)
    {
        // The button's own label is empty because BUY, the coin and the price are separate
        // children laid over it.
        var buy = SkinnedButton(canvas, "GunsBuy", "", skin, shop.buy_Guns, 30).Place(Ui.TopRight, new Vector2(-20f, 496f), new Vector2(360f, 76f));
        Ui.Text(buy, "Buy", "BUY", 32, Ui.LabelColor, TextAnchor.MiddleLeft).Fill(28f, 0f, 0f, 0f);
        Ui.Image(buy, "CoinIcon", new Sprite(images.CoinIcon)).Place(Ui.Right, new Vector2(-180f, 0f), new Vector2(36f, 36f));
        shop.CashRequired = Ui.Text(buy, "CashRequired", "", 30, Ui.LabelColor, TextAnchor.MiddleRight).Fill(0f, 0f, 24f, 0f);
        shop.GunsBuy = buy.GameObject;
        // Takes exactly the buy button's place, so the two must not be shown together.
        shop.Selectbtn = SkinnedButton(canvas, "Selectbtn", "SELECT", skin, shop.onSelect, 34)
            .Place(Ui.TopRight, new Vector2(-20f, 496f), new Vector2(360f, 76f)).GameObject;

        // The scene opens with the buttons that fit the rifle on show, whatever the last visit left.
        var open = RifleShopPrices.IsOpen(Guns_Selection.g_no);
        // Both states come from one flag, so exactly one of the two buttons is active at the
        // start.
        shop.GunsBuy.SetActive(!open);
        shop.Selectbtn.SetActive(open);
        shop.CashRequired.Value = open ? "" : RifleShopPrices.PriceLabel(Guns_Selection.g_no);
    }

    /// <summary>One button per rifle with its icon and name, each picking its rifle.</summary>
    private static void BuildPicks(Engine.Canvas canvas, Guns_Selection shop, Sprite skin, MenuImages images)
    {
        var strip = Ui.Image(canvas, "RiflePicks", skin).Place(Ui.Bottom, new Vector2(0f, -10f), new Vector2(1260f, 124f));
        const float width = 118f, gap = 6f;
        // Centres the row in the strip. Ten rifles take 10 * 118 + 9 * 6 = 1234 of 1260 units,
        // leaving 13 on either side; an eleventh would make this negative and push the row past
        // both ends, so width or gap would have to shrink.
        var left = (1260f - (RifleTable.Count * width + (RifleTable.Count - 1) * gap)) * 0.5f;
        for (var i = 0; i < RifleTable.Count; i++)
        {
            // The click handler needs a copy of its own. The loop variable is shared by the
            // lambdas, so capturing it would make every button pass RifleTable.Count.
            var rifle = i;
            var frame = Ui.Panel(strip, $"Pick{i}", new Color(1f, 1f, 1f, 0.08f)).Place(Ui.Left, new Vector2(left + i * (width + gap), 0f), new Vector2(width, 104f));
            var button = frame.GameObject.AddComponent<Button>();
            button.TargetGraphic = frame;
            button.HighlightedColor = new Color(2.5f, 2.2f, 1.2f);
            button.OnClick.AddListener(() => shop.Select_Gun(rifle));
            // Icons are matched to rifles by index, so RifleIcons needs an entry for each rifle or
            // this throws.
            var icon = Ui.Image(frame, "Icon", new Sprite(images.RifleIcons[i])).Place(Ui.Top, new Vector2(0f, 8f), new Vector2(width - 8f, 60f));
            icon.PreserveAspect = true;
            // Pointer hits should land on the frame, which carries the button, and not on the
            // picture over it.
            icon.RaycastTarget = false;
            Ui.Text(frame, "Name", RifleTable.Get(i).Name.ToUpperInvariant(), 17, Cream).Place(Ui.Bottom, new Vector2(0f, -6f), new Vector2(width, 26f));
        }
    }

    private static void BuildMessages(Engine.Canvas canvas, Guns_Selection shop, Sprite skin)
    {
        shop.PurchasedText = Message(canvas, "PurchasedText", "RIFLE PURCHASED!", new Color(0.45f, 0.95f, 0.45f), skin);
        shop.LowCashText = Message(canvas, "LowCashText", "NOT ENOUGH COINS - HUNT TO EARN MORE", new Color(1f, 0.45f, 0.35f), skin);
    }

    /// <summary>
    /// Both messages get the same place and start hidden, so showing one should go with hiding the
    /// other. The panel ignores the pointer, so it doesn't block what lies beneath.
    /// </summary>
    private static GameObject Message(Engine.Canvas canvas, string name, string text, Color color, Sprite skin)
    {
        var panel = Ui.Image(canvas, name, skin).Place(Ui.TopLeft, new Vector2(316f, 134f), new Vector2(570f, 64f));
        panel.RaycastTarget = false;
        Ui.Text(panel, "Text", text, 24, color).Outlined(Shadow, 2f).Fill();
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    private static void BuildLoading(Engine.Canvas canvas, Guns_Selection shop)
    {
        var loading = Ui.Panel(canvas, "Loading", new Color(0.04f, 0.05f, 0.06f, 0.96f)).Fill();
        Ui.Text(loading, "Label", "LOADING...", 44, Gold).Place(Ui.Center, new Vector2(0f, -60f), new Vector2(600f, 60f));
        Ui.Panel(loading, "BarBack", new Color(0.22f, 0.22f, 0.24f)).Place(Ui.Center, new Vector2(0f, 10f), new Vector2(640f, 28f)).Outlined(Gold, 2f);
        // Has the same place and size as BarBack, so a fill of 1 covers the trough completely. The
        // shop gets this object as loadingBar and the whole panel as loading.
        var bar = Ui.Image(loading, "LoadingBar", null, Gold).Place(Ui.Center, new Vector2(0f, 10f), new Vector2(640f, 28f));
        bar.Type = ImageType.Filled;
        bar.FillAmount = 0f;
        // The first text comes from LoadingBar.Percent, so it has the same format as that helper's
        // other values.
        shop.loadingText = Ui.Text(loading, "LoadingText", LoadingBar.Percent(0f), 30, Cream).Place(Ui.Center, new Vector2(0f, 64f), new Vector2(300f, 50f));
        loading.GameObject.SetActive(false);
        shop.loading = loading.GameObject;
        shop.loadingBar = bar.GameObject;
    }

    /// <summary>A button in the menus' skin with a dark label.</summary>
    private static Button SkinnedButton(Component parent, string name, string label, Sprite skin, Action onClick, int fontSize)
    {
        // Relies on Ui.Button putting an Image on the button's own object; without one the next
        // step fails on null. White leaves the skin's colours untinted.
        var button = Ui.Button(parent, name, label, onClick, fontSize);
        var image = button.GetComponent<Image>()!;
        image.Sprite = skin;
        image.Color = Color.White;
        return button;
    }
}
