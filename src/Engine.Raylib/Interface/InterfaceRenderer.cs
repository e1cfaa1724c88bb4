using System.Drawing;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace PrimalScope.Engine.Raylib.Interface;

/// <summary>
/// Draws a frame's interface commands at window resolution, over the 3D view, in their order: images (outline
/// copies included) and texts, each clipped by scissor to its command's rectangle. Textures are uploaded
/// once and cached; fonts are rasterised on first use. Allocates nothing per frame in steady state.
/// </summary>
public sealed class InterfaceRenderer : IDisposable
{
    private readonly InterfaceTextures _textures = new();
    private readonly InterfaceFonts _fonts = new();
    private readonly ImagePainter _images;
    private readonly TextPainter _texts;
    private readonly DrawCallCounter _counter = new();

    public InterfaceRenderer()
    {
        _images = new ImagePainter(_textures, _counter);
        _texts = new TextPainter(_fonts, _counter);
    }

    /// <summary>Draw calls the interface made in the last frame.</summary>
    public int DrawCalls => _counter.Calls;

    /// <summary>Draws the interface's commands; call between the frame's begin and end of drawing, after the 3D view.</summary>
    public void Draw(DrawList frame, int windowWidth, int windowHeight) => Draw(frame.InterfaceCommands, frame.Log, windowWidth, windowHeight);

    /// <summary>Draws <paramref name="commands"/> in their order; call between the frame's begin and end of drawing, after the 3D view.</summary>
    public void Draw(ReadOnlySpan<InterfaceCommand> commands, EngineLog log, int windowWidth, int windowHeight)
    {
        _counter.Reset();
        if (commands.IsEmpty) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        var window = new RectangleF(0f, 0f, windowWidth, windowHeight);
        var scissor = window;
        try
        {
            foreach (ref readonly var command in commands)
            {
                if (command.Clip != scissor)
                {
                    scissor = SetScissor(scissor, command.Clip, window);
                    _counter.Flush();
                }
                if (command.Image is { } image) _images.Draw(image, command.Box, command.Color, command.Offset);
                else if (command.Text is { } text) _texts.Draw(text, command.Box, command.Outline, log);
            }
        }
        finally
        {
            if (scissor != window) RL.EndScissorMode();
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableBackfaceCulling();
        }
    }

    public void Dispose()
    {
        _textures.Dispose();
        _fonts.Dispose();
    }

    private static RectangleF SetScissor(RectangleF current, RectangleF clip, RectangleF window)
    {
        if (current != window) RL.EndScissorMode();
        if (clip == window) return clip;
        var x = (int)MathF.Floor(clip.X);
        var y = (int)MathF.Floor(clip.Y);
        RL.BeginScissorMode(x, y, (int)MathF.Ceiling(clip.Right) - x, (int)MathF.Ceiling(clip.Bottom) - y);
        return clip;
    }
}
