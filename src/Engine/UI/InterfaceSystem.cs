using System.Drawing;

namespace PrimalScope.Engine;

/// <summary>
/// The canvases of the running scene, the walk over their elements in drawing order, and the pointer events
/// that reach the elements. Drawing order: canvases by sort order, then each tree depth first with children in
/// sibling order, so later siblings draw on top of earlier ones and of their parent.
/// </summary>
internal sealed partial class InterfaceSystem
{
    private readonly List<Canvas> _canvases = [];
    private int _nextEnableOrder;

    public int CanvasCount => _canvases.Count;

    public void Add(Canvas canvas)
    {
        if (_canvases.Contains(canvas)) return;
        canvas.EnableOrder = _nextEnableOrder++;
        _canvases.Add(canvas);
    }

    public void Remove(Canvas canvas) => _canvases.Remove(canvas);

    /// <summary>
    /// Visits every visible graphic of every enabled canvas in drawing order; allocates nothing. With
    /// <paramref name="includeHidden"/>, graphics on inactive objects and disabled graphics are visited too
    /// (what a panel will show once opened).
    /// </summary>
    public void Walk<TVisitor>(ref TVisitor visitor, bool includeHidden = false) where TVisitor : struct, IElementVisitor
    {
        SortCanvases();
        for (var i = 0; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            if (!canvas.IsActiveAndEnabled) continue;
            var root = canvas.RootBox;
            var window = new RectangleF(0f, 0f, root.UnitSize.X * root.Scale.X, root.UnitSize.Y * root.Scale.Y);
            VisitGraphics(canvas.GameObject, root, window, includeHidden, ref visitor);
            WalkChildren(canvas.Transform, root, window, includeHidden, ref visitor);
        }
    }

    /// <summary>Where an object's element lies in the window, worked out from its canvas (or the window) down.</summary>
    public static ElementBox BoxOf(GameObject go)
    {
        var canvas = go.GetComponent<Canvas>();
        if (canvas is not null) return canvas.RootBox;
        var parent = go.Transform.Parent;
        ElementBox parentBox;
        if (parent is not null)
        {
            parentBox = BoxOf(parent.GameObject);
        }
        else
        {
            var display = go.Engine.Display;
            parentBox = ElementBox.Window(Math.Max(display.WindowWidth, 1), Math.Max(display.WindowHeight, 1), 1f);
        }
        var layout = go.GetComponent<RectLayout>();
        return layout is null ? parentBox : layout.Place(parentBox);
    }

    private static void WalkChildren<TVisitor>(Transform parent, in ElementBox parentBox, RectangleF clip, bool includeHidden, ref TVisitor visitor)
        where TVisitor : struct, IElementVisitor
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var go = parent.GetChild(i).GameObject;
            if ((!go.ActiveInHierarchy && !includeHidden) || go.IsDestroyed) continue;
            var layout = (RectLayout?)null;
            var clips = false;
            var ownCanvas = false;
            var components = go.Components;
            for (var c = 0; c < components.Count; c++)
            {
                switch (components[c])
                {
                    case RectLayout l: layout = l; break;
                    case RectMask { Enabled: true }: clips = true; break;
                    case Canvas: ownCanvas = true; break;
                }
            }
            if (ownCanvas) continue;
            var box = layout is null ? parentBox : layout.Place(parentBox);
            VisitGraphics(go, box, clip, includeHidden, ref visitor);
            var childClip = clips ? RectangleF.Intersect(clip, box.Bounds) : clip;
            WalkChildren(go.Transform, box, childClip, includeHidden, ref visitor);
        }
    }

    private static void VisitGraphics<TVisitor>(GameObject go, in ElementBox box, in RectangleF clip, bool includeHidden, ref TVisitor visitor)
        where TVisitor : struct, IElementVisitor
    {
        var components = go.Components;
        for (var c = 0; c < components.Count; c++)
            if (components[c] is Graphic { IsDestroyed: false } g && (g.Enabled || includeHidden)) visitor.Visit(g, box, clip);
    }

    // Insertion sort: the list is almost always already in order, and this allocates nothing.
    private void SortCanvases()
    {
        for (var i = 1; i < _canvases.Count; i++)
        {
            var item = _canvases[i];
            var j = i - 1;
            while (j >= 0 && Before(item, _canvases[j]))
            {
                _canvases[j + 1] = _canvases[j];
                j--;
            }
            _canvases[j + 1] = item;
        }
    }

    private static bool Before(Canvas a, Canvas b) =>
        a.SortOrder != b.SortOrder ? a.SortOrder < b.SortOrder : a.EnableOrder < b.EnableOrder;
}
