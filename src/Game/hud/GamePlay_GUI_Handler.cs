namespace PrimalScope.Game;

/// <summary>
/// The gameplay screen: panels, hit texts, counters and the level outcome. Sits on the interface object
/// tagged "GameController"; every other behaviour reaches it through <see cref="instance"/>.
/// </summary>
public partial class GamePlay_GUI_Handler : Behaviour
{
    public GameObject? successPanel;
    public GameObject? failedPanel;
    public GameObject? pausedPanel;
    public GameObject? loadingPanel;
    public GameObject? BloodImage;
    public GameObject? ObjectivePanel;
    public GameObject? hitText;
    public GameObject? ScoreText;
    public Text? completeCoinsText;
    public Text? failCoinsText;
    public Text? HuntedAnimal;
    public bool loading;
    public Image? loadingimage;
    public int[] kills = [];
    public Text? failedText;
    public GameObject? CrossHair_Image;
    public Text? ZoomText;
    public GameObject? bodyimg;
    public GameObject? headimg;
    public GameObject? TutorialImg;
    public GameObject[] GunsModel = [];
    public GameObject[] DummyGuns = [];
    public GameObject[] GunsBolt = [];
    public GameObject? adsBanner;
    public int totaloins;
    public GameObject? Cfpanel;

    public static GamePlay_GUI_Handler? instance;
    public static int bodycounts;
    public static int headcounts;

    internal static void ResetStatics()
    {
        instance = null;
        bodycounts = 0;
        headcounts = 0;
    }
}
