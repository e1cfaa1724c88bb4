/*
 * Builds the fixed list of species once, when the class is first used, and looks species up in it
 * by name. The Quadruped helper keeps most four-legged animals to a few lines, while the dinosaurs
 * and the crocodile spell out their properties, because they need another body plan or belong to
 * another set than the helper's default. Both ways give the same kind of record, whose properties
 * can be set only while it is being created, so callers can share the entries. A species' name
 * also links it to its habitat in CreatureHabitats, so renaming one here means renaming it there.
 */
namespace PrimalScope.Game.Content;

using F = CreatureFeatures;

/// <summary>Every species of the game with its proportions and colours.</summary>
public static class CreatureKindTable
{
    /// <summary>
    /// Names must differ by more than case, since Find returns the first match and would hide a
    /// later one. A species added here without a row in CreatureHabitats counts as living on open
    /// ground, and so as a herd animal. The five colours go by position: coat, belly, accent, dark,
    /// marking. What the accent paints depends on the features: the tusks of the elephant, the
    /// collar of the dog, the plates along the back of Stego.
    /// </summary>
    public static IReadOnlyList<CreatureKind> All { get; } =
    [
        // Dinosaur levels.
        new("Rex", CreatureSet.Dinosaurs, BodyPlan.Biped)
        {
            // Width and LegThickness are shares of Girth, not metres: legs of 0.22 on a girth of
            // 1.7 come to about 0.37 m. Width is not set here, so it keeps CreatureKind's default
            // of 0.8 and the torso is 1.7 * 0.8 = 1.36 m wide. Changing Girth alone therefore
            // makes the legs and the width grow with it, while the lengths stay as they are.
            Length = 4.6f, Girth = 1.7f, LegLength = 2.6f, LegThickness = 0.22f, NeckLength = 0.9f, NeckRaise = 20f,
            HeadLength = 1.6f, HeadSize = 0.75f, TailLength = 5f, TailThickness = 0.6f, ArmLength = 0.6f, Ears = EarKind.None,
            Features = F.Stripes | F.Teeth, RunSpeed = 9f, Colors = new(0x5E6B3A, 0xC8B88A, 0x3A4228, 0x1C1C14, 0x3E4A26),
        },
        new("Dilo", CreatureSet.Dinosaurs, BodyPlan.Biped)
        {
            Length = 2.4f, Girth = 0.8f, LegLength = 1.5f, NeckLength = 1.0f, NeckRaise = 45f, HeadLength = 0.65f,
            HeadSize = 0.3f, TailLength = 2.8f, TailThickness = 0.25f, ArmLength = 0.55f, Ears = EarKind.None,
            Features = F.Crest | F.Spots | F.Teeth, RunSpeed = 10f, Colors = new(0x8A9A3A, 0xE0D6A0, 0xD9482B, 0x1C1C14, 0x4A5A22),
        },
        new("Rap", CreatureSet.Dinosaurs, BodyPlan.Biped)
        {
            Length = 1.3f, Girth = 0.5f, LegLength = 0.95f, NeckLength = 0.55f, NeckRaise = 40f, HeadLength = 0.45f,
            HeadSize = 0.2f, TailLength = 1.8f, TailThickness = 0.13f, ArmLength = 0.45f, Ears = EarKind.None,
            Features = F.Stripes | F.Teeth, RunSpeed = 14f, Colors = new(0xB08A58, 0xE8D8B8, 0x5A3A2A, 0x1C1410, 0x6A4426),
        },
        new("Rigon Red", CreatureSet.Dinosaurs, BodyPlan.Quadruped)
        {
            Length = 3.6f, Girth = 1.6f, Width = 0.9f, LegLength = 1.1f, LegThickness = 0.2f, NeckLength = 0.4f, NeckRaise = 5f,
            HeadLength = 1.2f, HeadSize = 0.65f, TailLength = 1.5f, TailThickness = 0.35f, Ears = EarKind.None,
            Features = F.TriHorns, RunSpeed = 8f, Colors = new(0xB0302A, 0xD88A6A, 0xEDE3C8, 0x2A1410, 0x7A1E1A),
        },
        new("Stego", CreatureSet.Dinosaurs, BodyPlan.Quadruped)
        {
            Length = 4f, Girth = 1.7f, LegLength = 1.3f, LegThickness = 0.2f, NeckLength = 0.6f, NeckRaise = -15f,
            HeadLength = 0.65f, HeadSize = 0.35f, TailLength = 2.6f, TailThickness = 0.4f, Ears = EarKind.None,
            Features = F.Plates | F.Stripes, RunSpeed = 6f, Colors = new(0x6A7A4A, 0xB8B088, 0xC8642A, 0x1C1C14, 0x56663A),
        },
        new("Bronto", CreatureSet.Dinosaurs, BodyPlan.Quadruped)
        {
            Length = 5f, Girth = 2.1f, LegLength = 2.4f, LegThickness = 0.2f, NeckLength = 5.2f, NeckRaise = 55f,
            HeadLength = 0.8f, HeadSize = 0.4f, TailLength = 6f, TailThickness = 0.6f, Ears = EarKind.None,
            Features = F.Spots, RunSpeed = 5f, Colors = new(0x7E6E5E, 0xB8A890, 0x5A4A3A, 0x1C1814, 0x64564A),
        },

        // Wild-animal levels.
        Quadruped("Gazelle", 1f, 0.42f, 0.75f, 0.45f, 55f, 0.3f, 0.15f, 0.15f, 0.03f, F.LongHorns | F.Hooves,
            new(0xC48A4A, 0xF4EEE4, 0x2A2420, 0x141010, 0x5A3A20), 15f),
        Quadruped("Panda", 1.1f, 0.75f, 0.5f, 0.2f, 15f, 0.45f, 0.34f, 0.1f, 0.08f, F.EyePatches | F.DarkLegs,
            new(0xF4F4EE, 0xF4F4EE, 0x181818, 0x141414, 0x181818), 5f, EarKind.Round, legThickness: 0.24f),
        Quadruped("Fox", 0.65f, 0.3f, 0.35f, 0.22f, 35f, 0.28f, 0.13f, 0.55f, 0.1f, F.BushyTail | F.DarkLegs,
            new(0xD0661E, 0xF4EEE4, 0x2A1A10, 0x181010, 0xF4EEE4), 11f),
        Quadruped("Hyena", 1.1f, 0.55f, 0.6f, 0.35f, 30f, 0.35f, 0.19f, 0.3f, 0.06f, F.Spots | F.SlopedBack | F.Mane,
            new(0xA8926A, 0xC8B894, 0x3A2E22, 0x181410, 0x3A2E22), 11f, EarKind.Round),
        Quadruped("Stag", 1.4f, 0.6f, 0.95f, 0.6f, 55f, 0.42f, 0.2f, 0.15f, 0.05f, F.Antlers | F.Hooves | F.FluffyTail,
            new(0x8A5A32, 0xD8C8A8, 0xE0D0A8, 0x181410, 0x6A4424), 13f),
        Quadruped("Rabbit", 0.35f, 0.25f, 0.16f, 0.08f, 40f, 0.16f, 0.11f, 0.08f, 0.05f, F.FluffyTail,
            new(0x9A8A76, 0xEEE8DC, 0x7A6A58, 0x181410, 0xEEE8DC), 9f, EarKind.Long, width: 0.9f),
        Quadruped("Bear", 1.6f, 1f, 0.7f, 0.35f, 20f, 0.5f, 0.3f, 0.1f, 0.08f, F.None,
            new(0x5A3A22, 0x6A4A2E, 0x3A2414, 0x140E0A, 0x3A2414), 8f, EarKind.Round, legThickness: 0.24f),
        Quadruped("Rhino", 2.4f, 1.2f, 0.8f, 0.4f, 5f, 0.75f, 0.38f, 0.35f, 0.04f, F.NoseHorns | F.Hooves,
            new(0x8A8680, 0x9A968E, 0xC8C0B0, 0x2A2824, 0x7A7670), 8f, legThickness: 0.22f, width: 0.85f),
        Quadruped("Elephant", 3f, 1.8f, 1.6f, 0.35f, 15f, 0.9f, 0.62f, 0.8f, 0.05f, F.Trunk | F.Tusks | F.BigEars,
            new(0x8C8882, 0x9A968E, 0xF0E8D8, 0x3A3834, 0x7A7670), 6f, EarKind.None, legThickness: 0.2f),
        Quadruped("Wolf", 1f, 0.42f, 0.6f, 0.3f, 35f, 0.36f, 0.16f, 0.45f, 0.08f, F.BushyTail,
            new(0x7A7A78, 0xD8D4CC, 0x3A3A3A, 0x141414, 0x5A5A58), 12f),
        Quadruped("Zebra", 1.7f, 0.72f, 0.9f, 0.7f, 50f, 0.55f, 0.21f, 0.5f, 0.04f, F.Stripes | F.Mane | F.Hooves | F.TailTuft,
            new(0xF2F2EE, 0xF8F8F4, 0x1A1A1A, 0x141414, 0x1A1A1A), 12f),
        Quadruped("Boar", 1.1f, 0.65f, 0.45f, 0.15f, 0f, 0.45f, 0.26f, 0.2f, 0.03f, F.Tusks | F.Mane | F.Snout | F.Hooves,
            new(0x4A3A2E, 0x5A4A3A, 0xEEE6D0, 0x1A1410, 0x2A201A), 9f, width: 0.75f),
        Quadruped("Hippopotamus", 2.8f, 1.4f, 0.5f, 0.2f, 0f, 1f, 0.55f, 0.25f, 0.06f, F.Snout,
            new(0x7A6A6E, 0xC88A8A, 0x6A5A5E, 0x2A2224, 0x6A5A5E), 6f, EarKind.Round, legThickness: 0.24f, width: 0.95f),
        Quadruped("Lion", 1.6f, 0.75f, 0.8f, 0.4f, 30f, 0.45f, 0.25f, 0.8f, 0.05f, F.LionMane | F.TailTuft,
            new(0xC89A58, 0xE8D0A0, 0x7A4A22, 0x1A1410, 0x7A4A22), 13f, EarKind.Round),
        new("Crocodile", CreatureSet.WildAnimals, BodyPlan.Reptile)
        {
            Length = 2.4f, Girth = 0.45f, Width = 1.3f, LegLength = 0.28f, LegThickness = 0.3f, NeckLength = 0.2f, NeckRaise = 0f,
            HeadLength = 1f, HeadSize = 0.22f, TailLength = 2.4f, TailThickness = 0.3f, Ears = EarKind.None,
            Features = F.Teeth | F.Ridges, RunSpeed = 6f, Colors = new(0x4A5A2E, 0xB8B07A, 0x34421E, 0x141A0C, 0x3A4822),
        },
        Quadruped("Camel", 1.8f, 0.85f, 1.3f, 1f, 45f, 0.5f, 0.22f, 0.4f, 0.04f, F.Hump | F.TailTuft,
            new(0xC8A066, 0xD8B880, 0xA8804A, 0x2A2018, 0xA8804A), 9f),
        Quadruped("Buffalo", 2f, 1.1f, 0.9f, 0.35f, 10f, 0.55f, 0.32f, 0.5f, 0.04f, F.CurvedHorns | F.Hooves | F.TailTuft,
            new(0x2E2824, 0x3A322C, 0x9A9488, 0x141210, 0x221E1A), 9f, EarKind.Round, legThickness: 0.2f),
        Quadruped("Deer", 1.2f, 0.52f, 0.85f, 0.55f, 50f, 0.38f, 0.18f, 0.12f, 0.05f, F.Spots | F.Hooves | F.FluffyTail,
            new(0xA8703A, 0xEEE0C8, 0x6A4424, 0x181410, 0xF0E4CC), 13f),

        // The guard dog of the mission levels.
        Quadruped("Dog", 0.8f, 0.38f, 0.5f, 0.3f, 40f, 0.3f, 0.15f, 0.32f, 0.05f, F.Collar | F.DarkLegs,
            new(0x2A2420, 0xB0703A, 0xC0302A, 0x141010, 0xB0703A), 12f, set: CreatureSet.Guards),
    ];

    /// <summary>The species with this name, or null.</summary>
    public static CreatureKind? Find(string name)
    {
        // A plain scan in table order that ignores case, so "rex" finds "Rex". With 25 species a
        // miss costs 25 comparisons, which suits a lookup at load time better than one repeated
        // for each creature in each frame. A null name matches nothing and does not throw.
        foreach (var s in All)
            if (string.Equals(s.Name, name, StringComparison.OrdinalIgnoreCase)) return s;
        // An unknown name is not an error here, so the caller has to handle null;
        // CreatureHabitats.Of, by contrast, answers an unknown name with open ground.
        return null;
    }

    /// <summary>
    /// The numbers go by position and are nearly all floats, so two swapped values still compile
    /// and only show up as a misshapen animal. Gazelle reads as length 1, girth 0.42, legs 0.75,
    /// neck 0.45 raised 55 degrees, head 0.3 long and 0.15 deep, tail 0.15 long and 0.03 thick,
    /// with a run speed of 15 after the colours. The defaults for ears, leg thickness and width
    /// repeat those of CreatureKind and are always assigned, so changing them there does not reach
    /// the species made here.
    /// </summary>
    private static CreatureKind Quadruped(string name, float length, float girth, float legLength, float neckLength,
        float neckRaise, float headLength, float headSize, float tailLength, float tailThickness, F features,
        CreatureColors colors, float runSpeed, EarKind ears = EarKind.Pointed, float legThickness = 0.16f, float width = 0.8f,
        CreatureSet set = CreatureSet.WildAnimals) =>
        new(name, set, BodyPlan.Quadruped)
        {
            Length = length, Girth = girth, Width = width, LegLength = legLength, LegThickness = legThickness,
            NeckLength = neckLength, NeckRaise = neckRaise, HeadLength = headLength, HeadSize = headSize,
            TailLength = tailLength, TailThickness = tailThickness, Ears = ears, Features = features, Colors = colors,
            RunSpeed = runSpeed,
        };
}
