/*
 * Gives each body feature its own bit, so a species can join several with | and CreatureKind.Has
 * can test one with &; a new value must therefore be an unused power of two.
 */
namespace PrimalScope.Game.Content;

/// <summary>The extra parts and markings that tell species apart.</summary>
[Flags]
public enum CreatureFeatures
{
    /// <summary>
    /// Has(None) is false even for a species without features.
    /// </summary>
    None = 0,
    Stripes = 1 << 0,
    Spots = 1 << 1,
    Mane = 1 << 2,
    LionMane = 1 << 3,
    Hooves = 1 << 4,
    Teeth = 1 << 5,
    Crest = 1 << 6,
    TriHorns = 1 << 7,
    Plates = 1 << 8,
    NoseHorns = 1 << 9,
    CurvedHorns = 1 << 10,
    LongHorns = 1 << 11,
    Antlers = 1 << 12,
    Trunk = 1 << 13,
    Tusks = 1 << 14,
    BigEars = 1 << 15,
    Hump = 1 << 16,
    BushyTail = 1 << 17,
    FluffyTail = 1 << 18,
    TailTuft = 1 << 19,
    EyePatches = 1 << 20,
    DarkLegs = 1 << 21,
    SlopedBack = 1 << 22,
    Ridges = 1 << 23,
    Collar = 1 << 24,
    Snout = 1 << 25,
}
