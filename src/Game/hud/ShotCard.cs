namespace PrimalScope.Game;

/// <summary>The card after each kill: species, zone, distance, shots and coins, shown for a few real seconds over play.</summary>
public sealed class ShotCard : Behaviour
{
    /// <summary>Real seconds the card stays, so the slow motion after a kill does not hold it.</summary>
    public const float ShowSeconds = 4f;

    public GameObject? Card;
    public Text? CardText;

    private float _left;
    private int _kills;

    public void Show(string text)
    {
        if (CardText != null) CardText.Value = text;
        GamePlay_GUI_Handler.Show(Card, true);
        _left = ShowSeconds;
    }

    public void Hide()
    {
        _left = 0f;
        GamePlay_GUI_Handler.Show(Card, false);
    }

    protected override void Update()
    {
        // A new kill since the last frame brings its card up.
        if (HuntReport.Kills != _kills)
        {
            _kills = HuntReport.Kills;
            if (_kills > 0) Show(HuntReport.LastCard);
        }
        if (_left <= 0f) return;
        _left -= Time.UnscaledDeltaTime;
        if (_left <= 0f) GamePlay_GUI_Handler.Show(Card, false);
    }
}
