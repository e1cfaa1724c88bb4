namespace PrimalScope.Game;

/// <summary>The mode panel: its mode buttons are made clickable on the first frame.</summary>
public class ModeSelection : Behaviour
{
    public GameObject[] modes = [];

    protected override void Start()
    {
        foreach (var mode in modes)
        {
            if (mode == null) continue;
            var button = mode.GetComponent<Button>();
            if (button != null) button.Interactable = true;
        }
    }
}
