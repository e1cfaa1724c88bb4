using System.Collections;
using System.Globalization;

namespace PrimalScope.Game;

/// <summary>
/// Types the level's briefing into the objective panel one character at a time: "Kill  3 Rex  With In 90 Seconds".
/// Its first frame also sets the world's clock running again after the countdown's wake held it.
/// </summary>
public class TypingText : Behaviour
{
    public float TimePause = 0.0001f;
    private string Complete_Text = "";
    private char[] CharText = [];
    public Text? DlgBar_Text;

    /// <summary>The briefing of a level, or null when its set has no phrase for it.</summary>
    public static string? Briefing(int checkAnimal, int level, int kills, float seconds)
    {
        var phrase = BriefingPhrases.Phrase(checkAnimal, level);
        if (phrase is null) return null;
        return "Kill  " + kills.ToString(CultureInfo.InvariantCulture) + phrase + seconds.ToString(CultureInfo.InvariantCulture) + " Seconds";
    }

    protected override void Start()
    {
        var screen = GamePlay_GUI_Handler.instance;
        var levels = LevelsHandler.instance;
        var level = Global_Scripts.CurrLevelIndex;
        var kills = screen != null ? screen.KillGoal : 0;
        var seconds = levels != null && (uint)level < (uint)levels.TimeCount.Length ? levels.TimeCount[level] : 0f;
        var message = Briefing(MM_Script.CheckAnimal, level, kills, seconds);
        if (message is not null) ShowDlgBar(message);
    }

    public void ShowDlgBar(string messege)
    {
        Time.TimeScale = 1f;
        Complete_Text = "";
        CharText = (messege ?? "").ToCharArray();
        if (DlgBar_Text != null)
        {
            DlgBar_Text.Value = "";
            DlgBar_Text.Enabled = true;
        }
        StartCoroutine(Typing());
    }

    private IEnumerator Typing()
    {
        Time.TimeScale = 1f;
        var pause = new WaitForSeconds(TimePause);
        foreach (var c in CharText)
        {
            Complete_Text += c;
            if (DlgBar_Text != null) DlgBar_Text.Value = Complete_Text;
            yield return pause;
        }
        yield return pause;
    }
}
