using System.Collections;

namespace PrimalScope.Game;

/// <summary>The head-shot and body-shot tallies on screen, climbing by one every 0.7 s towards the level's hit counts.</summary>
public class @count : Behaviour
{
    /// <summary>Seconds of game time between two steps of the tallies.</summary>
    public const float StepTime = 0.7f;

    public int score;
    public int scorehead;
    public int displayScore;
    public int displayscorehead;
    public Text? scoreUI;
    public Text? scoreuihead;

    private readonly WaitForSeconds _step = new(StepTime);

    protected override void Start()
    {
        score = 0;
        scorehead = 0;
        displayScore = 0;
        displayscorehead = 0;
        StartCoroutine(ScoreUpdater());
    }

    public IEnumerator ScoreUpdater()
    {
        while (true)
        {
            score = GamePlay_GUI_Handler.bodycounts;
            scorehead = GamePlay_GUI_Handler.headcounts;
            if (displayScore < score)
            {
                displayScore++;
                if (scoreUI != null) scoreUI.Value = TimerLabels.Number(displayScore);
            }
            if (displayscorehead < scorehead)
            {
                displayscorehead++;
                if (scoreuihead != null) scoreuihead.Value = TimerLabels.Number(displayscorehead);
            }
            yield return _step;
        }
    }
}
