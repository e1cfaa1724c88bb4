using PrimalScope.Kits.Ads;

namespace PrimalScope.Game;

/// <summary>
/// Keyboard use of the menu: Esc and Enter act on the topmost shown panel of <see cref="Layers"/> (listed top
/// first), pressing its back or its default button as a click would. On the main menu Esc opens the exit dialog,
/// since its back button is the exit button. Keys under a full-screen ad do nothing.
/// </summary>
public sealed class MenuKeyboard : Behaviour
{
    public MenuLayer[] Layers = [];

    /// <summary>The shown layer nearest the top, or null when none is shown.</summary>
    public MenuLayer? Top
    {
        get
        {
            foreach (var layer in Layers)
            {
                if (MenuPanels.IsShown(layer.Panel)) return layer;
            }
            return null;
        }
    }

    protected override void Update()
    {
        var escape = Input.GetKeyDown(Key.Escape);
        var enter = Input.GetKeyDown(Key.Enter);
        // A full-screen ad owns the keyboard; what lies beneath it must not act.
        if ((!escape && !enter) || FullScreenAds.IsOpen) return;
        var top = Top;
        if (top is null) return;
        Press(escape ? top.Back : top.Default);
    }

    private static void Press(Button? button)
    {
        if (button == null || !button.Interactable || !button.GameObject.ActiveInHierarchy) return;
        button.OnClick.Invoke();
    }
}
