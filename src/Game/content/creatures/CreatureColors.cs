namespace PrimalScope.Game.Content;

/// <summary>A creature's colours as 0xRRGGBB: coat, underside, accents (horns, mane, crest), dark parts (hooves, nose) and markings.</summary>
public readonly record struct CreatureColors(uint Coat, uint Belly, uint Accent, uint Dark, uint Marking);
