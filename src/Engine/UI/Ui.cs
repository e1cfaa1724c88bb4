namespace PrimalScope.Engine;

/// <summary>
/// Builds interface elements for scene builders: each factory makes a named object under a parent with the
/// usual parts wired (a button's image and label, a slider's track, fill and handle, a scroll view's masked
/// viewport and content) and returns its main component. Place it with <see cref="Place{T}"/> or
/// <see cref="Fill{T}(T, float)"/>; new elements start centred in their parent at 100 × 100 units. It also tells the game
/// whether the pointer is over the interface, so a click on a button does not also fire the rifle.
/// </summary>
public static class Ui
{
    /// <summary>The topmost graphic that caught the pointer at the start of this frame, or null.</summary>
    public static Graphic? PointerTarget => GameEngine.Current.Interface.PointerTarget;

    /// <summary>True while the pointer is over an element that catches it (a button, a panel, a slider …).</summary>
    public static bool IsPointerOverElement => PointerTarget is not null;

    public static Vector2 TopLeft => new(0f, 0f);
    public static Vector2 Top => new(0.5f, 0f);
    public static Vector2 TopRight => new(1f, 0f);
    public static Vector2 Left => new(0f, 0.5f);
    public static Vector2 Center => new(0.5f, 0.5f);
    public static Vector2 Right => new(1f, 0.5f);
    public static Vector2 BottomLeft => new(0f, 1f);
    public static Vector2 Bottom => new(0.5f, 1f);
    public static Vector2 BottomRight => new(1f, 1f);

    public static Color ButtonColor => new(0.95f, 0.95f, 0.95f);
    public static Color LabelColor => new(0.12f, 0.12f, 0.12f);

    /// <summary>A root canvas at the reference resolution of 1280 × 720.</summary>
    public static Canvas Canvas(string name = "Canvas", int sortOrder = 0)
    {
        var canvas = new GameObject(name).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>An empty element, for grouping.</summary>
    public static RectLayout Rect(Component parent, string name) =>
        new GameObject(name, parent.Transform).AddComponent<RectLayout>();

    /// <summary>A plain coloured rectangle.</summary>
    public static Image Panel(Component parent, string name, Color color)
    {
        var image = Rect(parent, name).GameObject.AddComponent<Image>();
        image.Color = color;
        return image;
    }

    /// <summary>A picture; white keeps the sprite's own colours.</summary>
    public static Image Image(Component parent, string name, Sprite? sprite, Color? color = null)
    {
        var image = Panel(parent, name, color ?? Color.White);
        image.Sprite = sprite;
        return image;
    }

    /// <summary>A text; it lets the pointer through to what lies beneath.</summary>
    public static Text Text(Component parent, string name, string value, int fontSize = 24, Color? color = null,
        TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var text = Rect(parent, name).GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color ?? Color.White;
        text.Alignment = alignment;
        return text;
    }

    /// <summary>A button with a background image and a centred label ("Text") filling it.</summary>
    public static Button Button(Component parent, string name, string label, Action? onClick = null, int fontSize = 24)
    {
        var image = Panel(parent, name, ButtonColor);
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        if (onClick is not null) button.OnClick.AddListener(onClick);
        Text(image, "Text", label, fontSize, LabelColor).Fill();
        return button;
    }

    /// <summary>A left-to-right slider: "Background", then "Fill Area" holding "Fill" and "Handle".</summary>
    public static Slider Slider(Component parent, string name, float min = 0f, float max = 1f, float value = 0f, bool wholeNumbers = false)
    {
        var root = Rect(parent, name);
        root.SizeDelta = new Vector2(300f, 30f);
        Panel(root, "Background", new Color(0.3f, 0.3f, 0.3f)).Fill(0f, 8f, 0f, 8f);
        var area = Rect(root, "Fill Area");
        area.Stretch(10f, 8f, 10f, 8f);
        var fill = Panel(area, "Fill", new Color(0.35f, 0.7f, 0.35f)).GetComponent<RectLayout>()!;
        fill.AnchorMin = Vector2.Zero;
        fill.AnchorMax = new Vector2(0f, 1f);
        fill.SizeDelta = Vector2.Zero;
        var handle = Panel(area, "Handle", Color.White);
        var handleRect = handle.GetComponent<RectLayout>()!;
        handleRect.AnchorMin = Vector2.Zero;
        handleRect.AnchorMax = new Vector2(0f, 1f);
        handleRect.SizeDelta = new Vector2(20f, 16f);
        var slider = root.GameObject.AddComponent<Slider>();
        slider.TargetGraphic = handle;
        slider.FillRect = fill;
        slider.HandleRect = handleRect;
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.WholeNumbers = wholeNumbers;
        slider.SetValueWithoutNotify(value);
        return slider;
    }

    /// <summary>A toggle: a "Background" box at the left with its "Checkmark", and a "Label" to the right.</summary>
    public static Toggle Toggle(Component parent, string name, string label, bool isOn = true, int fontSize = 24)
    {
        var root = Rect(parent, name);
        root.SizeDelta = new Vector2(240f, 40f);
        var box = Panel(root, "Background", ButtonColor).Place(Left, Vector2.Zero, new Vector2(40f, 40f));
        var check = Panel(box, "Checkmark", new Color(0.2f, 0.55f, 0.2f)).Fill(8f);
        // The label catches the pointer too, so clicking the words flips the toggle.
        Text(root, "Label", label, fontSize, Color.White, TextAnchor.MiddleLeft).Fill(50f, 0f, 0f, 0f).RaycastTarget = true;
        var toggle = root.GameObject.AddComponent<Toggle>();
        toggle.TargetGraphic = box;
        toggle.Checkmark = check;
        toggle.SetIsOnWithoutNotify(isOn);
        return toggle;
    }

    /// <summary>
    /// A vertical scroll view with a background, a masked "Viewport" filling it and a "Content" the width of the
    /// viewport whose height the caller sets (or a <see cref="GridLayout"/> on it fits).
    /// </summary>
    public static ScrollView ScrollView(Component parent, string name, Color background, float contentHeight = 0f)
    {
        var image = Panel(parent, name, background);
        var viewport = Rect(image, "Viewport");
        viewport.Stretch();
        viewport.GameObject.AddComponent<RectMask>();
        var content = Rect(viewport, "Content");
        content.AnchorMin = Vector2.Zero;
        content.AnchorMax = new Vector2(1f, 0f);
        content.Pivot = Vector2.Zero;
        content.SizeDelta = new Vector2(0f, contentHeight);
        var scroll = image.GameObject.AddComponent<ScrollView>();
        scroll.Viewport = viewport;
        scroll.Content = content;
        return scroll;
    }

    /// <summary>
    /// A vertical <see cref="Scrollbar"/> of <paramref name="width"/> canvas units along the right edge of a scroll
    /// view; the viewport gives up that strip, so nothing scrolls under the bar.
    /// </summary>
    public static Scrollbar VerticalScrollbar(ScrollView scroll, float width, Color track, Color handle)
    {
        if (scroll.Viewport is not null) scroll.Viewport.Stretch(0f, 0f, width + 4f, 0f);
        var bar = Panel(scroll, "Scrollbar", track);
        var layout = bar.GetComponent<RectLayout>()!;
        layout.AnchorMin = new Vector2(1f, 0f);
        layout.AnchorMax = Vector2.One;
        layout.SetOffsets(new Vector2(-width, 4f), new Vector2(0f, -4f));
        var thumb = Panel(bar, "Handle", handle);
        thumb.RaycastTarget = false;
        var scrollbar = bar.GameObject.AddComponent<Scrollbar>();
        scrollbar.Target = scroll;
        scrollbar.Handle = thumb.GetComponent<RectLayout>();
        scrollbar.Handle!.SetOffsets(Vector2.Zero, Vector2.Zero);
        return scrollbar;
    }

    /// <summary>A grid on a scroll view's content (or any element) that places its children in cells.</summary>
    public static GridLayout Grid(RectLayout content, Vector2 cellSize, Vector2 spacing, int columns = 0, Vector2 padding = default)
    {
        var grid = content.GameObject.AddComponent<GridLayout>();
        grid.CellSize = cellSize;
        grid.Spacing = spacing;
        grid.Columns = columns;
        grid.Padding = padding;
        return grid;
    }

    /// <summary>Adds an outline to a text or image.</summary>
    public static T Outlined<T>(this T graphic, Color color, float distance = 1f) where T : Graphic
    {
        var outline = graphic.GameObject.AddComponent<Outline>();
        outline.EffectColor = color;
        outline.EffectDistance = new Vector2(distance);
        return graphic;
    }

    /// <summary>
    /// Pins the element to a point of its parent: <paramref name="anchor"/> is that point (see <see cref="TopLeft"/>
    /// … <see cref="BottomRight"/>) and also the element's pivot, so <paramref name="position"/> runs from the
    /// parent's corner or edge to the same corner or edge of the element (canvas units, +y down).
    /// </summary>
    public static T Place<T>(this T element, Vector2 anchor, Vector2 position, Vector2 size) where T : Component
    {
        var layout = LayoutOf(element);
        layout.Anchor = anchor;
        layout.Pivot = anchor;
        layout.SizeDelta = size;
        layout.AnchoredPosition = position;
        return element;
    }

    /// <summary>Stretches the element over its parent, inset by <paramref name="inset"/> canvas units on every side.</summary>
    public static T Fill<T>(this T element, float inset = 0f) where T : Component => element.Fill(inset, inset, inset, inset);

    /// <summary>Stretches the element over its parent with separate insets (canvas units).</summary>
    public static T Fill<T>(this T element, float left, float top, float right, float bottom) where T : Component
    {
        LayoutOf(element).Stretch(left, top, right, bottom);
        return element;
    }

    private static RectLayout LayoutOf(Component element)
    {
        var layout = element.GetComponent<RectLayout>();
        return layout is not null ? layout : element.GameObject.AddComponent<RectLayout>();
    }
}
