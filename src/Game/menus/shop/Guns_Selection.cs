namespace PrimalScope.Game;

/// <summary>
/// The rifle shop: one rifle at a time on the display with its specification card, browsed with previous and next
/// or picked directly, bought with the saved coins, and taken into the gameplay scene. <see cref="g_no"/> carries
/// the chosen rifle into that scene.
/// </summary>
public partial class Guns_Selection : Behaviour
{
    /// <summary>The scene the select button loads.</summary>
    public const string GameplaySceneName = "gameplay";

    /// <summary>The object whose audio source plays on every button of the shop.</summary>
    public const string ClickSoundName = "ButtonClick";

    /// <summary>Seconds the purchase and low-cash messages stay.</summary>
    public const float MessageTime = 3f;

    /// <summary>Fill added to the loading bar each frame (about 200 frames to a full bar).</summary>
    public const float LoadingStep = 0.005f;

    /// <summary>Where previous wraps to from the first rifle.</summary>
    public const int LastGun = 9;

    public Text? loadingText;
    public GameObject? loadingBar;
    public GameObject? loading;
    public GameObject? GunsPrefebs;
    public GameObject? GunsBuy;
    public GameObject[] Gun_Model = [];
    public GameObject[] Gun_Specification = [];

    /// <summary>Index of the rifle on show and, after <see cref="onSelect"/>, of the rifle taken into play.</summary>
    public static int g_no;

    public GameObject? Selectbtn;
    public GameObject? PurchasedText;
    public GameObject? LowCashText;
    public Text? cash;
    public Text? CashRequired;

    protected override void Start()
    {
        Show(GunsPrefebs, true);
        if (cash != null) cash.Value = "$" + Prefs.GetInt(SavedKeys.Coins);
        // The buttons keep the state the scene gives them; only browsing and picking check the rifle.
        Show(Gun_Model, g_no, true);
        Show(Gun_Specification, g_no, true);
        AdMoments.SwapToSmall();
    }

    /// <summary>Shows the buy button with the price of a locked rifle, or the select button for an open one.</summary>
    private void ShowPriceOrSelect()
    {
        if (RifleShopPrices.IsOpen(g_no))
        {
            OpenLook();
            SetPrice("");
        }
        else
        {
            LockedLook();
            SetPrice(RifleShopPrices.PriceLabel(g_no));
        }
    }

    private void OpenLook()
    {
        Show(GunsBuy, false);
        Show(Selectbtn, true);
    }

    private void LockedLook()
    {
        Show(GunsBuy, true);
        Show(Selectbtn, false);
    }

    private void SetPrice(string label)
    {
        if (CashRequired != null) CashRequired.Value = label;
    }

    private static void ClickSound()
    {
        var source = GameObject.Find(ClickSoundName);
        if (source == null) return;
        var audio = source.GetComponent<AudioSource>();
        if (audio != null) audio.Play();
    }

    private static void Show(GameObject? target, bool value)
    {
        if (target != null) target.SetActive(value);
    }

    /// <summary>Shows or hides entry <paramref name="index"/> of a model or card list; an index the scene lacks is skipped.</summary>
    private static void Show(GameObject[] list, int index, bool value)
    {
        if ((uint)index < (uint)list.Length) Show(list[index], value);
    }

    private static void HideAll(GameObject[] list)
    {
        foreach (var item in list) Show(item, false);
    }
}
