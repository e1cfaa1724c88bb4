namespace PrimalScope.Game;

/// <summary>Draws the level's wind when the level starts and shows it while drop and wind are chosen.</summary>
public sealed class WindReadout : Behaviour
{
    public GameObject? Box;
    public Text? Label;

    protected override void Start()
    {
        ShotAir.DrawWind();
        if (Label != null) Label.Value = ShotAir.Readout();
    }

    protected override void Update()
    {
        var on = ShotAir.On;
        if (Box != null && Box.ActiveSelf != on) Box.SetActive(on);
    }
}
