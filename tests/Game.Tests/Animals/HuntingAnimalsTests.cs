/*
 * Plays real levels through GameplayHost and checks the animals in them: which ones may attack,
 * where they walk, and how a predator level is lost or won. A peaceful predator carries ChangeAi
 * and is replaced by another object with AnimalAi when it turns on the player. References taken
 * before that go stale, so the tests ask Creatures() again afterwards.
 */
using PrimalScope.Game.Content;
using PrimalScope.Kits;

namespace PrimalScope.Game.Tests;

public sealed class HuntingAnimalsTests
{
    /// <summary>
    /// Starts from the parts tagged "Body" and climbs to the AnimalHealth above each. Distinct
    /// keeps an animal with several such parts from counting twice.
    /// </summary>
    private static List<GameObject> Creatures() =>
        GameObject.FindGameObjectsWithTag("Body").Select(b => b.GetComponentInParent<AnimalHealth>()!.GameObject).Distinct().ToList();

    /// <summary>A point on the ground <paramref name="distance"/> from <paramref name="from"/> towards the middle of the hunting ground.</summary>
    private static Vector3 Towards(Vector3 from, float distance)
    {
        // The unit direction to the origin on the flat. From (60, 0, 80) it is (-0.6, 0, -0.8), so
        // 30 m on lies (42, 56). A start at the origin itself has no direction, so callers must
        // not pass one.
        var towards = Vector3.Normalize(new Vector3(-from.X, 0f, -from.Z));
        var at = from + towards * distance;
        return GameplayHost.Parts.Terrain.GroundPoint(at.X, at.Z);
    }

    [Theory]
    [InlineData(1, 9, false)]
    [InlineData(1, 12, true)]
    [InlineData(2, 39, false)]
    [InlineData(2, 45, true)]
    public void AttackersHuntOnlyAfterTheFirstThirdOfASet(int set, int level, bool attackers)
    {
        using var host = GameplayHost.Start(set: set, level: level);
        GameplayHost.ConfirmObjective(host);
        host.Step(2);
        var creatures = Creatures();
        Assert.Equal(GameplayHost.Parts.Entry!.CreatureCount, creatures.Count);
        Assert.All(creatures, c =>
        {
            Assert.NotNull(c.GetComponent<Enemy>());
            Assert.NotNull(c.GetComponent<CharacterController>());
        });
        var table = AnimalTable.Current;
        // ChangeAi needs both a level that admits attackers and a species marked as attacking. The
        // lookup works by object name, so names must match the table's species.
        Assert.All(creatures, c => Assert.Equal(attackers && table[c.Name].Attacks, c.GetComponent<ChangeAi>() != null));
        // HealthBar is a part inside the bar, and its parent is the object shown or hidden as a
        // whole.
        var bar = GameplayHost.Parts.Player.GetComponent<DamageCharacter>()!.HealthBar!.Transform.Parent!.GameObject;
        Assert.Equal(attackers, bar.ActiveSelf);
    }

    [Theory]
    [InlineData(1, 29, 0)]
    [InlineData(2, 100, 2)]
    [InlineData(2, 59, 1)]
    public void CreaturesKeepToDryGroundInsideTheHuntingGround(int set, int level, int environment)
    {
        using var host = GameplayHost.Start(set: set, level: level, environment: environment);
        GameplayHost.ConfirmObjective(host);
        // The player stays out of reach so every creature keeps wandering.
        var player = GameplayHost.Parts.Player;
        // Turned off before the move, so that the controller takes no part in where the player is
        // held.
        player.GetComponent<CharacterController>()!.Enabled = false;
        player.Transform.Position = new Vector3(0f, 500f, 0f);
        var terrain = GameplayHost.Parts.Terrain;
        var moved = new HashSet<GameObject>();
        // Starting places are keyed by object, so walking is measured from where each creature
        // began.
        var start = Creatures().ToDictionary(c => c, c => c.Transform.Position);
        for (var second = 0; second < 90; second++)
        {
            host.StepSeconds(1f);
            foreach (var c in Creatures())
            {
                var at = c.Transform.Position;
                var label = $"{c.Name} at {at} after {second + 1} s";
                Assert.True(MathF.Abs(at.X) <= TerrainGenerator.HuntingHalfSize && MathF.Abs(at.Z) <= TerrainGenerator.HuntingHalfSize, label);
                // Wet ground counts as the lake within 1.6 times its radius; water elsewhere does
                // not fail this check.
                var inLake = Vector2.Distance(new(at.X, at.Z), new(terrain.LakeCenter.X, terrain.LakeCenter.Z)) < terrain.LakeRadius * 1.6f && terrain.IsWet(at.X, at.Z);
                Assert.False(inLake, label + " is in the lake");
                // Feet may sink 0.15 into a slope or stand 0.6 above it, but no more.
                Assert.InRange(at.Y - terrain.SampleHeight(at.X, at.Z), -0.15f, 0.6f);
                if (start.TryGetValue(c, out var from) && AnimalScene.Flat(from, at) > 5f) moved.Add(c);
            }
        }
        // Half, rounded down, is enough, because some wanderers may idle or circle back within 5
        // m.
        Assert.True(moved.Count >= start.Count / 2, $"only {moved.Count} of {start.Count} creatures walked");
    }

    [Fact]
    public void APredatorLevelIsLostWhenThePlayerStandsStill()
    {
        using var host = GameplayHost.Start(set: 1, level: 12);
        GameplayHost.ConfirmObjective(host);
        var player = GameplayHost.Parts.Player;
        var health = player.GetComponent<DamageCharacter>()!;
        var rex = Creatures().First(c => c.Name == "Rex");
        // Placed towards the middle, so the animal stays inside the hunting ground whatever the
        // player's start.
        rex.Transform.Position = Towards(player.Transform.Position, 30f);
        // The limit is 3600 frames, a minute of play at 60 a second.
        Assert.True(host.StepUntil(() => health.PlayerDied, 60 * 60), "the predator never killed the player");
        Assert.True(GameplayHost.Shown(GameplayHost.Screen.failedPanel));
        Assert.False(GameplayHost.Shown(GameplayHost.Screen.successPanel));
        var bites = AnimalTable.Current["Rex"].Bite;
        Assert.True(health.currentHealth <= 0f);
        // The damage must be a whole number of bites. With a bite of 12, say, nine bites leave -8
        // and 108 divides evenly, so the health must not be cut off at 0.
        Assert.Equal(0f, (100f - health.currentHealth) % bites, 2);

        // Restarting from the failure panel gives a fresh player in the same predator level.
        host.Click(GameplayHost.Parts.Hud.FailedRestart);
        Assert.True(host.StepUntil(() => GameplayHost.Shown(GameplayHost.Parts.Hud.Screen.ObjectivePanel), 60 * 10), "the level never came back");
        GameplayHost.ConfirmObjective(host);
        host.Step(2);
        // Fetched anew from Parts, because the restart builds another player and the earlier
        // reference belongs to the old one.
        var again = GameplayHost.Parts.Player.GetComponent<DamageCharacter>()!;
        Assert.Equal(100f, again.currentHealth);
        Assert.False(again.PlayerDied);
        Assert.True(again.HealthBar!.Transform.Parent!.GameObject.ActiveSelf);
        Assert.False(GameplayHost.Shown(GameplayHost.Screen.failedPanel));
    }

    [Fact]
    public void APredatorLevelIsWonByKillingItsQuarryBeforeItBites()
    {
        using var host = GameplayHost.Start(set: 1, level: 12);
        GameplayHost.ConfirmObjective(host);
        var player = GameplayHost.Parts.Player;
        var rex = Creatures().First(c => c.Name == "Rex");
        rex.Transform.Position = Towards(player.Transform.Position, 30f);
        // Waiting for a charge makes sure that a swap has happened, so the kill below is tested on
        // an attacking animal.
        Assert.True(host.StepUntil(() => Creatures().Any(c => c.GetComponent<AnimalAi>() is { Chasing: true }), 600), "no charge");
        // Matches by prefix, so a Rex whose name has something added after the species is killed
        // too.
        foreach (var creature in Creatures().Where(c => c.Name.StartsWith("Rex", StringComparison.Ordinal)))
            creature.GetComponent<AnimalHealth>()!.TakeDamage(1000, Vector3.Zero, 30f, 0);
        host.StepSeconds(4f);
        Assert.True(GameplayHost.Shown(GameplayHost.Screen.successPanel));
        // Full health shows that the kill came before the first bite.
        Assert.Equal(100f, player.GetComponent<DamageCharacter>()!.currentHealth);
    }

    [Fact]
    public void AShotPastAFarPredatorTurnsItOnTheShooterAndPastGrazersSendsThemRunning()
    {
        using var host = GameplayHost.Start(set: 1, level: 12);
        GameplayHost.ConfirmObjective(host);
        host.Step(2);
        var eye = GameplayHost.Parts.Player.Transform.Position + new Vector3(0f, 1.6f, 0f);
        var rex = Creatures().First(c => c.Name == "Rex");
        var bronto = Creatures().First(c => c.Name == "Bronto");
        var far = AnimalScene.Flat(rex.Transform.Position, eye);
        // The Rex must be beyond its notice distance, or it could turn on the player by sight and
        // prove nothing about the shot.
        Assert.True(far > AnimalTable.Current["Rex"].Notice, $"the Rex is only {far} away");
        // The line ends 3 m to the side of the Rex and 2 m up, a near miss that does no damage
        // itself. The next one passes the Bronto 4 m off.
        ShotAlarm.AfterShot(eye, rex.Transform.Position + new Vector3(0f, 2f, 3f));
        ShotAlarm.AfterShot(eye, bronto.Transform.Position + new Vector3(4f, 1f, 0f));
        host.Step(2);
        // The peaceful Rex is gone after the swap, so the hunter has to be looked up again.
        Assert.True(rex.IsDestroyed);
        Assert.Contains(Creatures(), c => c.GetComponent<AnimalAi>() is { Chasing: true });
        Assert.True(bronto.GetComponent<AnimalAlarm>()!.Fleeing);
        var gap = AnimalScene.Flat(Creatures().First(c => c.GetComponent<AnimalAi>() != null).Transform.Position, eye);
        host.StepSeconds(2f);
        // Being alarmed is not enough: the hunter must close in by more than 5 m in two seconds.
        Assert.True(AnimalScene.Flat(Creatures().First(c => c.GetComponent<AnimalAi>() != null).Transform.Position, eye) < gap - 5f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void WhateverTheWeatherPredatorsStartTooFarAwayToNoticeThePlayer(int environment)
    {
        using var host = GameplayHost.Start(set: 1, level: 21, environment: environment);
        GameplayHost.ConfirmObjective(host);
        host.Step(3);
        var eye = GameplayHost.Parts.Player.Transform.Position;
        var watchers = Creatures().Select(c => c.GetComponent<ChangeAi>()).Where(c => c != null).ToList();
        Assert.NotEmpty(watchers);
        // The watch distance is the table's notice scaled by the fog, so it differs from the plain
        // table value wherever that scale is not 1.
        Assert.All(watchers, w => Assert.Equal(AnimalTable.Current[w!.Name].Notice * HuntingField.FogScale(), w.max_followdistance, 3));
        // No AnimalAi after three frames means that no predator began within its own watch
        // distance.
        Assert.DoesNotContain(Creatures(), c => c.GetComponent<AnimalAi>() != null);
    }
}
