using Raylib_cs;

namespace PrimalScope.Engine.Raylib.Rendering;

public sealed partial class SceneRenderer
{
    private bool _clipsWorld, _clipWholeView;
    private int _clipX, _clipY, _clipWidth, _clipHeight;

    /// <summary>
    /// Draws the frame as <see cref="Draw"/> does, clipped to all but the view's edge: nearly the same picture, drawn
    /// with the scissor on as under a sight. Call it while a scene loads: the software rasterizer builds its code for
    /// clipped drawing then, not the first time the sight comes up (a frame twice as long).
    /// </summary>
    public void DrawClipped(DrawList frame, int windowWidth, int windowHeight)
    {
        _clipWholeView = true;
        try
        {
            Draw(frame, windowWidth, windowHeight);
        }
        finally
        {
            _clipWholeView = false;
        }
    }

    /// <summary>
    /// Takes the frame's world window into render pixels: while a sight covers all but its lens, the cameras draw
    /// only that rectangle, and the software rasterizer skips the rest of the view.
    /// </summary>
    private void SetWorldClip(DrawList frame)
    {
        _clipsWorld = frame.WorldWindow is not null || _clipWholeView;
        if (frame.WorldWindow is not { } w)
        {
            // Short of the whole view by a pixel all round: a scissor over all of it may be taken for none.
            (_clipX, _clipY, _clipWidth, _clipHeight) = (1, 1, Math.Max(0, frame.RenderWidth - 2), Math.Max(0, frame.RenderHeight - 2));
            return;
        }
        var sx = (float)frame.RenderWidth / frame.WindowWidth;
        var sy = (float)frame.RenderHeight / frame.WindowHeight;
        var left = Math.Clamp((int)MathF.Floor(w.Left * sx), 0, frame.RenderWidth);
        var right = Math.Clamp((int)MathF.Ceiling(w.Right * sx), left, frame.RenderWidth);
        var top = Math.Clamp((int)MathF.Floor(w.Top * sy), 0, frame.RenderHeight);
        var bottom = Math.Clamp((int)MathF.Ceiling(w.Bottom * sy), top, frame.RenderHeight);
        // GL counts rows from the bottom, in the window and in the render target alike.
        (_clipX, _clipY, _clipWidth, _clipHeight) = (left, frame.RenderHeight - bottom, right - left, bottom - top);
    }

    private void BeginWorldClip()
    {
        if (!_clipsWorld) return;
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(_clipX, _clipY, _clipWidth, _clipHeight);
    }

    private void EndWorldClip()
    {
        if (!_clipsWorld) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
    }
}
