using System.Drawing;

namespace PrimalScope.Engine;

public sealed partial class DrawList
{
    private readonly DrawBuffer<InterfaceCommand> _interface = new();
    private readonly DrawBuffer<InterfaceCommand> _interfacePreloads = new();

    /// <summary>The interface's draw commands at window resolution, over the 3D view, in drawing order.</summary>
    public ReadOnlySpan<InterfaceCommand> InterfaceCommands => _interface.Span;

    /// <summary>
    /// The part of the window, in window pixels, that the 3D view shows through: the rectangle of a drawn
    /// <see cref="Image.FramesWorld"/> picture (the overlap of several); null when all of it shows.
    /// </summary>
    public RectangleF? WorldWindow { get; private set; }

    /// <summary>
    /// Right after a scene is built: every graphic of its canvases, shown or not (closed panels too), so a renderer
    /// can prepare their pictures and type sizes before the first frame; empty in other frames.
    /// </summary>
    public ReadOnlySpan<InterfaceCommand> InterfacePreloads => _interfacePreloads.Span;

    /// <summary>Fills <see cref="InterfacePreloads"/>; the next frame's build empties it again.</summary>
    internal void BuildPreloads(InterfaceSystem system)
    {
        _interfacePreloads.Clear();
        if (system.CanvasCount == 0) return;
        var collector = new PreloadCollector(_interfacePreloads);
        system.Walk(ref collector, includeHidden: true);
    }

    private void BuildInterface(InterfaceSystem system)
    {
        _interfacePreloads.Clear();
        _interface.Clear();
        WorldWindow = null;
        if (system.CanvasCount == 0) return;
        var collector = new CommandCollector(this, new RectangleF(0f, 0f, WindowWidth, WindowHeight));
        system.Walk(ref collector);
    }

    private readonly struct PreloadCollector(DrawBuffer<InterfaceCommand> commands) : IElementVisitor
    {
        public void Visit(Graphic graphic, in ElementBox box, in RectangleF clip) =>
            commands.Add(new InterfaceCommand(graphic, box, clip, graphic.DrawColor, Vector2.Zero, null));
    }

    private void FrameWorld(RectangleF window) => WorldWindow = WorldWindow is { } w ? RectangleF.Intersect(w, window) : window;

    private readonly struct CommandCollector(DrawList frame, RectangleF window) : IElementVisitor
    {
        public void Visit(Graphic graphic, in ElementBox box, in RectangleF clip)
        {
            var visible = RectangleF.Intersect(clip, window);
            if (visible.Width <= 0f || visible.Height <= 0f || !visible.IntersectsWith(box.Bounds)) return;
            if (graphic is Image { FramesWorld: true }) frame.FrameWorld(RectangleF.Intersect(visible, box.Bounds));
            var commands = frame._interface;
            var color = graphic.DrawColor;
            var outline = graphic.GetComponent<Outline>();
            if (outline is not null && !outline.Enabled) outline = null;
            if (graphic is Text)
            {
                commands.Add(new InterfaceCommand(graphic, box, clip, color, Vector2.Zero, outline));
                return;
            }
            if (outline is not null)
            {
                var under = outline.ColorUnder(color);
                var d = outline.EffectDistance * Vector2.Abs(box.Scale);
                if (under.A > 0f)
                {
                    commands.Add(new InterfaceCommand(graphic, box, clip, under, new Vector2(d.X, d.Y), null));
                    commands.Add(new InterfaceCommand(graphic, box, clip, under, new Vector2(-d.X, d.Y), null));
                    commands.Add(new InterfaceCommand(graphic, box, clip, under, new Vector2(d.X, -d.Y), null));
                    commands.Add(new InterfaceCommand(graphic, box, clip, under, new Vector2(-d.X, -d.Y), null));
                }
            }
            if (color.A > 0f) commands.Add(new InterfaceCommand(graphic, box, clip, color, Vector2.Zero, null));
        }
    }
}
