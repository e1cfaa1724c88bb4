namespace PrimalScope.Game;

/// <summary>A timed panel: its bar fills over <see cref="TimeDelay"/> seconds, then the panel hides itself.</summary>
public class panelDelay : Behaviour
{
    public bool check;
    public Image? Bar;
    public float TimeDelay;

    protected override void OnEnable()
    {
        check = false;
        if (Bar != null) Bar.FillAmount = 0f;
    }

    protected override void Update()
    {
        if (check || Bar == null) return;
        // A delay of zero or less finishes at once rather than dividing by it.
        if (Bar.FillAmount < 1f) Bar.FillAmount = TimeDelay > 0f ? Bar.FillAmount + 1f / TimeDelay * Time.DeltaTime : 1f;
        if (Bar.FillAmount < 1f) return;
        GameObject.SetActive(false);
        check = true;
    }
}
