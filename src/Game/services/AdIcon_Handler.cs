namespace PrimalScope.Game;

/// <summary>Shows the ad badge while its object is active.</summary>
public class AdIcon_Handler : Behaviour
{
    public GameObject? AdIcon;

    protected override void OnEnable()
    {
        if (AdIcon != null) AdIcon.SetActive(true);
    }

    protected override void OnDisable()
    {
        if (AdIcon != null) AdIcon.SetActive(false);
    }
}
