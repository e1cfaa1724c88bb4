using System.Collections;
using PrimalScope.Kits;
using PrimalScope.Kits.Ads;

namespace PrimalScope.Game;

/// <summary>
/// The game's one ad placement manager. It lives on the start scene's object, survives every later scene load and
/// is reached through <see cref="Instance"/>. It also runs the start scene: splash, first-launch consent, hand-over
/// to the menu. Every call into the ad networks is guarded: an ad failing never disturbs the game.
/// </summary>
public partial class ZentrikAdsManager : Behaviour
{
    public const string MenuScene = "menuscene";
    public const float SecondLaunchDelay = 3f;
    public const float SplashHold = 2f;

    public static ZentrikAdsManager? Instance;

    public string admob_AppID = "";
    public string admob_InterID = "";
    public string admob_BannerID = "";
    public string orviaID = "";
    public bool isInternetAvailable;
    public bool isAdsInitialized;
    public bool bannerOnce;
    public bool bannerOnce2;
    public IBannerView? smallBannerView;
    public IBannerView? largeBannerView;
    public IInterstitialAd? interstitial;
    public GameObject? userspalsh;
    public GameObject? consentPanel;
    public bool UseTestAds;

    /// <summary>Run once a full-screen request is settled, whether or not an ad was shown.</summary>
    public delegate void delayFunCall();

    protected override void Awake()
    {
        if (Instance != null && Instance != this)
        {
            Destroy(GameObject);
            return;
        }
        Instance = this;
        DontDestroyOnLoad(GameObject);
        if (!UseTestAds) return;
        var settings = Content.GameSettings.Current;
        admob_BannerID = settings.TestBannerId;
        admob_InterID = settings.TestInterId;
    }

    protected override void Start()
    {
        bannerOnce = false;
        bannerOnce2 = false;
        if (Prefs.GetInt(SavedKeys.First) == 1)
        {
            if (consentPanel != null) consentPanel.SetActive(false);
            nextScene();
        }
        if (IsInternetConnection())
        {
            Init_Firebase();
            InitializeAds();
        }
        else
        {
            isAdsInitialized = false;
        }
    }

    public void nextScene() => Invoke(nameof(loadScene), SecondLaunchDelay);

    public void loadScene()
    {
        StartCoroutine(splashoff());
        Prefs.SetInt(SavedKeys.First, 1);
        SceneManager.LoadScene(MenuScene);
    }

    public void privacyPanel() => Application.OpenURL(Content.GameSettings.Current.PrivacyPolicyUrl);

    public IEnumerator splashoff()
    {
        yield return new WaitForSeconds(SplashHold);
        if (userspalsh != null) userspalsh.SetActive(false);
    }

    public bool IsInternetConnection()
    {
        isInternetAvailable = Application.InternetReachability != InternetReachability.NotReachable;
        return isInternetAvailable;
    }

    // Collection goes on whatever the check answers: events that cannot reach the disk simply wait in memory.
    public void Init_Firebase() => AnalyticsSdk.CheckAndFixDependencies(static _ => AnalyticsSdk.SetAnalyticsCollectionEnabled(true));

    public void InitializeAds()
    {
        try
        {
            InitOrviaAds();
            AdNetworks.Banner.Initialize(admob_AppID);
            if (!bannerOnce) RequestBanner();
            if (!bannerOnce2) RequestLargeBanner();
            RequestInterstitial();
            isAdsInitialized = true;
        }
        catch (Exception)
        {
            // A network that fails to start leaves the ads off until the next show request tries again.
        }
    }

    public void InitOrviaAds() => AdNetworks.Video.Initialize(orviaID, UseTestAds);

    public bool CheckInitialization()
    {
        if (isAdsInitialized) return true;
        InitializeAds();
        return false;
    }
}
