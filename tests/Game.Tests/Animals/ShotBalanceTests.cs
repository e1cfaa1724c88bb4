/*
 * Fires the starter rifle at a motionless, side-on creature and counts the shots until its
 * AnimalHealth reports death. Broadside builds the creature inside the ShotScene's build callback
 * and places it so that the chosen hit zone lies on the line of sight. The tests then shoot
 * through the scene and read the health it returned.
 */
using PrimalScope.Game.Content;
using PrimalScope.Kits;

namespace PrimalScope.Game.Tests;

public sealed class ShotBalanceTests
{
    private const float Range = 12f;

    /// <summary>
    /// The first levels' quarry, broadside to the starter rifle at <see cref="Range"/> units: the shots it takes in one
    /// zone. The body is aimed at behind the chest, where no organ lies on the line.
    /// </summary>
    [Theory]
    [InlineData("Rex", "Heart", 1, 1)]
    [InlineData("Bronto", "Lungs", 1, 1)]
    [InlineData("Dilo", "Head", 1, 1)]
    [InlineData("Gazelle", "Brain", 1, 1)]
    [InlineData("Stag", "Heart", 1, 1)]
    [InlineData("Rex", "Body", 2, 3)]
    [InlineData("Gazelle", "Body", 2, 3)]
    [InlineData("Bear", "Body", 2, 3)]
    public void TheStarterRifleKillsWithOneVitalShotOrTwoToThreeBodyShots(string species, string zone, int fewest, int most)
    {
        AnimalHealth? health = null;
        using var range = ShotScene.Start(build: () => health = Broadside(species, zone));
        var shots = 0;
        // The cap of six ends the loop when the creature will not die; six is above the largest
        // allowed count, so the range check then fails.
        while (!health!.Dead && shots < 6)
        {
            range.ShootAndWait();
            shots++;
            range.Host.StepSeconds(2f);
        }
        Assert.InRange(shots, fewest, most);
        Assert.True(health.Dead);
    }

    [Fact]
    public void AChestShotThroughTheBodyCountsAsTheOrganTheSightNamed()
    {
        AnimalHealth? health = null;
        using var range = ShotScene.Start(build: () => health = Broadside("Rex", "Heart"));
        // The counter is static and outlives a single test, so only its change across this shot is
        // compared.
        var before = GamePlay_GUI_Handler.bodycounts;
        range.ShootAndWait();
        Assert.Equal(before, GamePlay_GUI_Handler.bodycounts);
        Assert.True(health!.Dead);
    }

    /// <summary>A still creature side-on, its <paramref name="zone"/> straight ahead of the eye.</summary>
    private static AnimalHealth Broadside(string species, string zone)
    {
        var catalogue = CreatureCatalogue.Build([CreatureKindTable.Find(species)!]);
        var entry = catalogue.Find(species)!;
        GameplayRig.EquipTarget(entry);
        var creature = EngineObject.Instantiate(entry.Template, Vector3.Zero, QuaternionMath.Euler(0f, 90f, 0f));
        // A playing clip would move the zone off the line worked out below.
        creature.GetComponent<Animation>()!.Enabled = false;
        var health = creature.GetComponent<AnimalHealth>()!;
        health.HitPoints = AnimalTable.Current[species].Health;
        var part = creature.Transform.FindDeep("Hit_" + zone)!;
        var aim = zone == "Body"
            ? part.TransformPoint(part.GetComponent<BoxCollider>()!.Center) - creature.Transform.Forward * entry.Species.Length * 0.35f
            : part.TransformPoint(part.GetComponent<SphereCollider>()!.Center);
        // The aim point was measured with the creature at the origin, so it doubles as an offset:
        // with aim (0.2, 1.5, 0) the root goes to (-0.2, Eye - 1.5, 12) and the zone lands at (0,
        // Eye, 12).
        creature.Transform.Position = new Vector3(0f, ShotScene.Eye, Range) - aim;
        return health;
    }
}
