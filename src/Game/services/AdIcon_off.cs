namespace PrimalScope.Game;

/// <summary>Hides the ad badge when its object becomes active.</summary>
public class AdIcon_off : Behaviour
{
    public GameObject? AdIcon;

    protected override void OnEnable()
    {
        if (AdIcon != null) AdIcon.SetActive(false);
    }
}
