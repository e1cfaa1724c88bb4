/*
 * Builds the overlay once through Create, then has Display called on each update with the current
 * line or null, switching the object on only while there is a line.
 */
namespace PrimalScope.Engine;

/// <summary>The notice's overlay: a dark strip near the bottom of the window, above every other canvas, that lets clicks through.</summary>
internal sealed class PlayerNoticeView : Behaviour
{
    private const int AboveEverything = 30000;
    private static readonly Color Strip = new(0f, 0f, 0f, 0.8f);
    private static readonly Color Ink = new(1f, 0.86f, 0.45f);

    /// <summary>
    /// Set only by Create, after AddComponent returns, so build the view there and not by adding
    /// the component directly.
    /// </summary>
    private Text _text = null!;

    public static PlayerNoticeView Create()
    {
        var canvas = Ui.Canvas("Player Notice", AboveEverything);
        DontDestroyOnLoad(canvas.GameObject);
        var strip = Ui.Panel(canvas, "Strip", Strip).Place(Ui.Bottom, new Vector2(0f, -40f), new Vector2(1240f, 56f));
        strip.RaycastTarget = false;
        var view = canvas.GameObject.AddComponent<PlayerNoticeView>();
        view._text = Ui.Text(strip, "Line", "", 22, Ink).Fill(16f, 4f, 16f, 4f);
        view._text.BestFit = true;
        return view;
    }

    public void Display(string? line)
    {
        if (line is not null) _text.Value = line;
        // "is not" binds tighter than "!=", so this compares ActiveSelf with whether a line exists
        // and calls SetActive only on a change.
        if (GameObject.ActiveSelf != line is not null) GameObject.SetActive(line is not null);
    }
}
