namespace PrimalScope.Game.Content;

/// <summary>A creature's colour palette and its thermal counterpart (warm body, hot chest and eyes, cool horns and hooves).</summary>
internal static class CreaturePalettes
{
    public static Palette Normal(CreatureKind s)
    {
        var c = s.Colors;
        return new Palette(Palette.Rgb(c.Coat), Palette.Rgb(c.Belly), Palette.Rgb(c.Accent), Palette.Rgb(c.Dark),
            Palette.Rgb(c.Marking), Palette.Rgb(0x4A2424), Palette.Rgb(0xEEE6D0), Palette.Rgb(0x0E0A08));
    }

    /// <summary>Bigger bodies keep more heat, so they glow a little brighter.</summary>
    public static Palette Thermal(CreatureKind s)
    {
        var warmth = Math.Clamp(0.85f + s.Girth * 0.1f, 0.85f, 1f);
        var body = new Color(1f * warmth, 0.42f * warmth, 0.1f);
        return new Palette(body, new Color(1f, 0.82f * warmth, 0.25f), Palette.Rgb(0x5A1A7A), Palette.Rgb(0x3A1060),
            Color.Lerp(body, Palette.Rgb(0xFF8A20), 0.5f), Palette.Rgb(0xFFF0A0), Palette.Rgb(0x6A2A8A), Palette.Rgb(0xFFFFE8));
    }
}
