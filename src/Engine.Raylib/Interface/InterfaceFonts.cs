/*
 * Supplies text drawing with a font atlas for a weight and pixel size, and with the pen advances
 * that go with it. Pick finds the font files on its first call, then loads one atlas per face and
 * size as they are asked for and keeps it for later calls. When no file is found or a load fails,
 * it hands out raylib's built-in font instead. Loading and unloading touch GPU textures, so both
 * need raylib's window to be open.
 */
using RL = Raylib_cs.Raylib;
using RlFont = Raylib_cs.Font;
using TextureFilter = Raylib_cs.TextureFilter;

namespace PrimalScope.Engine.Raylib.Interface;

/// <summary>
/// The interface's TrueType faces (regular and bold), each rasterised at several pixel sizes on first use so
/// that a glyph is always drawn from the nearest atlas at least as large as it (large titles stay sharp). The
/// faces come from PRIMAL_SCOPE_FONT / PRIMAL_SCOPE_FONT_BOLD, else DejaVu Sans on the system, else raylib's
/// built-in font (with a line in the log).
/// </summary>
internal sealed class InterfaceFonts : IDisposable
{
    /// <summary>
    /// Must stay ascending: Pick takes the first size that is large enough, and the last one when
    /// none is, so a 200 px glyph is enlarged from 128.
    /// </summary>
    private static readonly int[] AtlasSizes = [16, 24, 32, 48, 64, 96, 128];
    private static readonly string[] RegularCandidates =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/dejavu-sans/DejaVuSans.ttf",
    ];
    private static readonly int[] Codepoints = BuildCodepoints();

    /// <summary>
    /// Slots run parallel to AtlasSizes, and a null slot has not been loaded yet.
    /// </summary>
    private readonly FontAtlas?[] _regular = new FontAtlas?[AtlasSizes.Length];
    private readonly FontAtlas?[] _bold = new FontAtlas?[AtlasSizes.Length];
    private string? _regularPath;
    private string? _boldPath;
    private FontAtlas? _builtIn;
    private bool _resolved;

    /// <summary>The atlas to draw a glyph of <paramref name="pixelSize"/> from, loading it on first use.</summary>
    public FontAtlas Pick(bool bold, float pixelSize, EngineLog log)
    {
        if (!_resolved) Resolve(log);
        // Without a bold face, bold text shares the regular path and the regular slots, so the
        // same file is not rasterised twice.
        var path = bold && _boldPath is not null ? _boldPath : _regularPath;
        if (path is null) return _builtIn ??= new FontAtlas(RL.GetFontDefault(), owned: false);
        var atlases = bold && _boldPath is not null ? _bold : _regular;
        var index = AtlasSizes.Length - 1;
        for (var i = 0; i < AtlasSizes.Length; i++)
        {
            // Half a pixel of enlargement is tolerated: 24.4 px still uses the 24 atlas, while
            // 24.6 px moves on to 32.
            if (AtlasSizes[i] < pixelSize - 0.5f) continue;
            index = i;
            break;
        }
        return atlases[index] ??= Load(path, AtlasSizes[index], log);
    }

    /// <summary>
    /// Clearing the slots keeps a second call from unloading the same fonts again.
    /// </summary>
    public void Dispose()
    {
        foreach (var a in _regular) a?.Dispose();
        foreach (var a in _bold) a?.Dispose();
        Array.Clear(_regular);
        Array.Clear(_bold);
    }

    private void Resolve(EngineLog log)
    {
        // Set before the search, so a failed one is neither repeated nor logged again at each
        // glyph run.
        _resolved = true;
        _regularPath = FromEnvironment("PRIMAL_SCOPE_FONT", log) ?? FirstExisting(RegularCandidates);
        if (_regularPath is null)
        {
            log.Warning("No TrueType font found (looked for DejaVu Sans; set PRIMAL_SCOPE_FONT to a .ttf file); the interface uses raylib's built-in font");
            return;
        }
        // For example, DejaVuSans.ttf leads to DejaVuSans-Bold.ttf in the same directory.
        var sibling = Path.Combine(Path.GetDirectoryName(_regularPath) ?? "", Path.GetFileNameWithoutExtension(_regularPath) + "-Bold" + Path.GetExtension(_regularPath));
        _boldPath = FromEnvironment("PRIMAL_SCOPE_FONT_BOLD", log) ?? (File.Exists(sibling) ? sibling : null);
        if (_boldPath is null) log.Info($"No bold face next to '{_regularPath}'; bold text uses the regular face");
    }

    private static string? FromEnvironment(string variable, EngineLog log)
    {
        var path = Environment.GetEnvironmentVariable(variable);
        if (string.IsNullOrWhiteSpace(path)) return null;
        if (File.Exists(path)) return path;
        log.Warning($"{variable} names '{path}', which is not a file; ignoring it");
        return null;
    }

    private static string? FirstExisting(string[] paths)
    {
        foreach (var p in paths)
            if (File.Exists(p)) return p;
        return null;
    }

    private FontAtlas Load(string path, int size, EngineLog log)
    {
        var font = RL.LoadFontEx(path, size, Codepoints, Codepoints.Length);
        // Clearing both paths sends later picks of either weight to the built-in font, so the load
        // is not retried. Atlases already loaded stay in their slots until Dispose.
        if (font.GlyphCount <= 0 || font.Texture.Id == 0)
        {
            log.Warning($"Font '{path}' could not be loaded at {size} px; the interface uses raylib's built-in font");
            _regularPath = null;
            _boldPath = null;
            return _builtIn ??= new FontAtlas(RL.GetFontDefault(), owned: false);
        }
        RL.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return new FontAtlas(font, owned: true);
    }

    private static int[] BuildCodepoints()
    {
        // Gives 95 + 96 + 13 = 204 codepoints. Only these are requested from a font file; text
        // using others is measured with the atlas's fallback advance.
        var list = new List<int>();
        for (var c = 32; c <= 126; c++) list.Add(c);
        for (var c = 160; c <= 255; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2192, 0x2605, 0x2713]);
        return [.. list];
    }

    /// <summary>One face rasterised at one size, with its advances looked up once.</summary>
    internal sealed class FontAtlas : IDisposable
    {
        private readonly Dictionary<int, float> _advances = [];
        private readonly bool _owned;

        public unsafe FontAtlas(RlFont font, bool owned)
        {
            Font = font;
            _owned = owned;
            for (var i = 0; i < font.GlyphCount; i++)
            {
                var glyph = font.Glyphs[i];
                // A glyph without an advance of its own moves the pen by the width of its
                // rectangle in the atlas.
                _advances[glyph.Value] = glyph.AdvanceX > 0 ? glyph.AdvanceX : font.Recs[i].Width;
            }
            // raylib draws '?' for a codepoint the font lacks, so that glyph's advance keeps the
            // spacing in step; half the base size serves when '?' has none.
            _advances.TryGetValue('?', out var fallback);
            Fallback = fallback > 0 ? fallback : font.BaseSize * 0.5f;
        }

        public RlFont Font { get; }

        private float Fallback { get; }

        /// <summary>How far the pen moves after <paramref name="codepoint"/> drawn at <paramref name="pixelSize"/>.</summary>
        public float Advance(int codepoint, float pixelSize)
        {
            var advance = _advances.TryGetValue(codepoint, out var a) ? a : Fallback;
            // Advances are stored at the atlas's size and scale linearly: 14 in a 32 px atlas
            // becomes 14 * 24 / 32 = 10.5 at 24 px.
            return advance * pixelSize / Font.BaseSize;
        }

        public void Dispose()
        {
            // The built-in font belongs to raylib, which still needs it, so only fonts loaded here
            // are unloaded.
            if (_owned) RL.UnloadFont(Font);
        }
    }
}
