/*
 * Turns a text's styled runs into positioned glyphs and lines, then draws them through raylib.
 * Draw first lets BestFit search for a size if the text asks for it, then calls Layout once more
 * at the chosen size, and passes the result to DrawGlyphs for the outline copies and the text
 * itself. The glyph and line buffers, their counts and the height are shared scratch state that
 * each Layout overwrites, so DrawGlyphs and Widest see only the latest layout.
 */
using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace PrimalScope.Engine.Raylib.Interface;

/// <summary>
/// Lays out and draws texts: runs into glyphs, word wrapping at spaces within the rectangle's width, line breaks,
/// alignment, best fit, and the glyphs themselves from the font atlas nearest their size. The glyph and line
/// buffers are reused, so drawing allocates nothing once they have grown.
/// </summary>
internal sealed class TextPainter(InterfaceFonts fonts, DrawCallCounter counter)
{
    // Share of a line's height above the baseline, for lining up runs of different sizes (DejaVu Sans: about 0.8).
    private const float Ascent = 0.8f;

    /// <summary>
    /// Both buffers grow by doubling and are not cleared; only entries below the two counts belong
    /// to the current layout.
    /// </summary>
    private Glyph[] _glyphs = new Glyph[256];
    private Line[] _lines = new Line[16];
    private int _glyphCount;
    private int _lineCount;
    private float _height;

    /// <summary>
    /// X is measured from the start of the glyph's line, before alignment. Size and atlas are kept
    /// per glyph because one line can mix runs.
    /// </summary>
    private struct Glyph
    {
        public int Codepoint;
        public float X;
        public float Advance;
        public float Size;
        public Color Color;
        public InterfaceFonts.FontAtlas Atlas;
    }

    /// <summary>
    /// Top is measured from the top of the text block and is filled in only at the end of Layout,
    /// once the line heights are known.
    /// </summary>
    private struct Line
    {
        public int First;
        public int Count;
        public float Width;
        public float Height;
        public float Top;
    }

    /// <summary>Draws <paramref name="text"/> in its box; with <paramref name="outline"/>, four shifted copies first.</summary>
    public void Draw(Text text, in ElementBox box, Outline? outline, EngineLog log)
    {
        var runs = text.Runs;
        if (runs.Count == 0) return;
        var size = box.Size;
        // The absolute value keeps font sizes positive when the box is mirrored.
        var pixels = MathF.Abs(box.Scale.Y);
        var fit = text.BestFit ? BestFit(text, size, pixels, log) : 1f;
        // Needed even after BestFit, whose last trial may have been a size that did not fit.
        Layout(text, pixels * fit, size.X, log);

        var rotated = box.IsRotated;
        var origin = box.ToWindow(Vector2.Zero);
        // Unrotated text starts on a whole pixel, and its glyphs are rounded too, which keeps them
        // sharp. Rotated text skips both, since rounding before the rotation would only make the
        // spacing uneven.
        if (!rotated) origin = Round(origin);
        Rlgl.PushMatrix();
        Rlgl.Translatef(origin.X, origin.Y, 0f);
        if (rotated) Rlgl.Rotatef(box.Rotation, 0f, 0f, 1f);
        // Negative when the text is taller than its rectangle: 50 px of text in 40 px gives -5 for
        // middle alignment, spilling evenly, and -10 for lower.
        var top = text.Alignment switch
        {
            TextAnchor.MiddleLeft or TextAnchor.MiddleCenter or TextAnchor.MiddleRight => (size.Y - _height) * 0.5f,
            TextAnchor.LowerLeft or TextAnchor.LowerCenter or TextAnchor.LowerRight => size.Y - _height,
            _ => 0f,
        };
        if (outline is not null)
        {
            var d = outline.EffectDistance * new Vector2(MathF.Abs(box.Scale.X), pixels);
            DrawGlyphs(text.Alignment, size.X, top, new Vector2(d.X, d.Y), outline, !rotated);
            DrawGlyphs(text.Alignment, size.X, top, new Vector2(-d.X, d.Y), outline, !rotated);
            DrawGlyphs(text.Alignment, size.X, top, new Vector2(d.X, -d.Y), outline, !rotated);
            DrawGlyphs(text.Alignment, size.X, top, new Vector2(-d.X, -d.Y), outline, !rotated);
        }
        DrawGlyphs(text.Alignment, size.X, top, Vector2.Zero, null, !rotated);
        Rlgl.PopMatrix();
    }

    private void DrawGlyphs(TextAnchor alignment, float width, float top, Vector2 shift, Outline? outline, bool snap)
    {
        for (var l = 0; l < _lineCount; l++)
        {
            var line = _lines[l];
            // Line widths leave out trailing spaces, so these do not push text off centre: a 60 px
            // line in 100 px starts at 20 centred and at 40 right-aligned.
            var left = alignment switch
            {
                TextAnchor.UpperCenter or TextAnchor.MiddleCenter or TextAnchor.LowerCenter => (width - line.Width) * 0.5f,
                TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => width - line.Width,
                _ => 0f,
            };
            // Runs of different sizes share this baseline: in a 32 px line it lies at 25.6, so a
            // 16 px glyph starts at 25.6 - 12.8 = 12.8.
            var baseline = top + line.Top + line.Height * Ascent;
            for (var i = line.First; i < line.First + line.Count; i++)
            {
                ref var g = ref _glyphs[i];
                if (g.Codepoint == ' ') continue;
                var color = outline is null ? g.Color : outline.ColorUnder(g.Color);
                if (color.A <= 0f) continue;
                var position = new Vector2(left + g.X, baseline - g.Size * Ascent) + shift;
                if (snap) position = Round(position);
                counter.Use(g.Atlas.Font.Texture.Id);
                RL.DrawTextCodepoint(g.Atlas.Font, g.Codepoint, position, g.Size, InterfaceColors.ToRaylib(color));
            }
        }
    }

    // The largest size between the text's minimum and maximum at which it fits its rectangle, as a factor of its font size.
    private float BestFit(Text text, Vector2 size, float pixels, EngineLog log)
    {
        // Binary search over whole font sizes. The minimum is returned without being tested, so
        // text may still overflow at that size.
        int low = Math.Max(1, Math.Min(text.MinSize, text.MaxSize)), high = Math.Max(text.MinSize, text.MaxSize);
        while (low < high)
        {
            // Rounds up so that low = mid always advances: between 10 and 11 it tries 11, where
            // rounding down would try 10 forever.
            var mid = (low + high + 1) / 2;
            Layout(text, pixels * mid / text.FontSize, size.X, log);
            // The width test matters for lines that wrapping cannot shorten, such as text with
            // wrapping off.
            if (_height <= size.Y + 0.5f && Widest() <= size.X + 0.5f) low = mid;
            else high = mid - 1;
        }
        return low / (float)text.FontSize;
    }

    private float Widest()
    {
        var widest = 0f;
        for (var l = 0; l < _lineCount; l++) widest = MathF.Max(widest, _lines[l].Width);
        return widest;
    }

    private void Layout(Text text, float pixelsPerUnit, float width, EngineLog log)
    {
        _glyphCount = 0;
        _lineCount = 0;
        var source = text.Value;
        var runs = text.Runs;
        var baseColor = text.DrawColor;
        var wrap = text.Wrap;
        var lineStart = 0;
        var lastSpace = -1;
        var x = 0f;
        for (var r = 0; r < runs.Count; r++)
        {
            var run = runs[r];
            var px = run.Size * pixelsPerUnit;
            var atlas = fonts.Pick(run.Bold, px, log);
            var color = run.ColorOver(baseColor);
            var end = run.Start + run.Length;
            for (var i = run.Start; i < end; i++)
            {
                int cp = source[i];
                // A surrogate pair is joined only when both halves lie in the same run.
                if (char.IsHighSurrogate(source[i]) && i + 1 < end && char.IsLowSurrogate(source[i + 1]))
                {
                    cp = char.ConvertToUtf32(source[i], source[i + 1]);
                    i++;
                }
                // Skipped so that "\r\n" breaks the line once.
                if (cp == '\r') continue;
                if (cp == '\n')
                {
                    EndLine(lineStart, _glyphCount, px);
                    lineStart = _glyphCount;
                    lastSpace = -1;
                    x = 0f;
                    continue;
                }
                if (cp == '\t') cp = ' ';
                var advance = atlas.Advance(cp, px);
                // Spaces may run past the edge, as EndLine trims them. Requiring a glyph on the
                // line lets one wider than the rectangle stand alone instead of leaving an empty
                // line before it.
                if (wrap && cp != ' ' && x + advance > width && _glyphCount > lineStart)
                {
                    // Break after the last space (which then belongs to neither line), or here inside a long word.
                    var breakAt = lastSpace >= 0 ? lastSpace + 1 : _glyphCount;
                    EndLine(lineStart, lastSpace >= 0 ? lastSpace : _glyphCount, px);
                    // Moves the unfinished word to the start of the new line. With 15 px glyphs
                    // and a width of 100, "aaa bbbb" breaks at the third b: the two placed at 60
                    // and 75 move to 0 and 15, and x drops from 90 to 30.
                    var shift = breakAt < _glyphCount ? _glyphs[breakAt].X : x;
                    for (var k = breakAt; k < _glyphCount; k++) _glyphs[k].X -= shift;
                    x -= shift;
                    lineStart = breakAt;
                    lastSpace = -1;
                }
                if (_glyphCount == _glyphs.Length) Array.Resize(ref _glyphs, _glyphs.Length * 2);
                _glyphs[_glyphCount++] = new Glyph { Codepoint = cp, X = x, Advance = advance, Size = px, Color = color, Atlas = atlas };
                if (cp == ' ') lastSpace = _glyphCount - 1;
                x += advance;
            }
        }
        // Closes the last line even when it is empty, so a trailing line break still adds height.
        EndLine(lineStart, _glyphCount, text.FontSize * pixelsPerUnit);
        _height = 0f;
        for (var l = 0; l < _lineCount; l++)
        {
            _lines[l].Top = _height;
            // Spacing is applied after the last line too: two 20 px lines at 1.2 have tops 0 and
            // 24 and a height of 48.
            _height += _lines[l].Height * text.LineSpacing;
        }
    }

    // Lines own glyphs [first, end); trailing spaces count for neither width nor height.
    private void EndLine(int first, int end, float emptyHeight)
    {
        if (_lineCount == _lines.Length) Array.Resize(ref _lines, _lines.Length * 2);
        var last = end;
        while (last > first && _glyphs[last - 1].Codepoint == ' ') last--;
        var height = 0f;
        for (var i = first; i < last; i++) height = MathF.Max(height, _glyphs[i].Size);
        var width = last > first ? _glyphs[last - 1].X + _glyphs[last - 1].Advance : 0f;
        // Count still includes trailing spaces, which DrawGlyphs skips. A line with no visible
        // glyph takes the caller's height, so blank lines keep their place.
        _lines[_lineCount++] = new Line { First = first, Count = end - first, Width = width, Height = height > 0f ? height : emptyHeight };
    }

    private static Vector2 Round(Vector2 v) => new(MathF.Round(v.X), MathF.Round(v.Y));
}
