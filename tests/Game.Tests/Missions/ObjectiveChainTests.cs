/*
 * Tests ObjectiveHandler on a bench built from a list of objective kinds, with no need to play a
 * mission. InitObjeiveMech starts the chain and each Progressed call completes one objective. The
 * placed objects change partway through a fade, so most tests step 1.2 seconds before they look at
 * them. Placed takes the objective first and the object second, and the counter reads kills, then
 * the total.
 */
namespace PrimalScope.Game.Tests;

public sealed class ObjectiveChainTests
{
    private const ObjectiveTypes Kill = ObjectiveTypes.Kill, Secure = ObjectiveTypes.Secure, Rescue = ObjectiveTypes.Rescue;

    /// <summary>
    /// The rows stand on both sides of each change: 80 seconds up to index 5, 60 from 6 to 10, and
    /// 40 from 11. Three enemies at index 6 therefore give 180 seconds.
    /// </summary>
    [Theory]
    [InlineData(0, 80f)]
    [InlineData(5, 80f)]
    [InlineData(6, 60f)]
    [InlineData(10, 60f)]
    [InlineData(11, 40f)]
    [InlineData(14, 40f)]
    public void TheCountdownGivesEachEnemyTheSecondsOfItsMissionIndex(int level, float perEnemy)
    {
        using var bench = MissionBench.Start(level, [Kill, Secure], objects: 3);
        bench.Handler.InitObjeiveMech();
        Assert.Equal(3 * perEnemy, bench.Timer.time);
        Assert.Equal("0/3", bench.Counter.Value);
        Assert.All(Enumerable.Range(0, 3), e => Assert.True(bench.Placed(0, e).ActiveSelf));
    }

    [Fact]
    public void AMissionOpeningWithoutKillsKeepsTheScenesEnemiesForItsCountdown()
    {
        // With no kill objective first, the countdown is worked out from the count the scene has
        // set, here 0, which gives 0 seconds.
        using var bench = MissionBench.Start(2, [Secure, Kill], build: h => h.Enemies = 0);
        bench.Handler.InitObjeiveMech();
        Assert.Equal(0f, bench.Timer.time);
    }

    [Fact]
    public void ASecondKillObjectiveResetsTheEnemiesButNotTheTotal()
    {
        using var bench = MissionBench.Start(3, [Kill, Kill], objects: 5);
        bench.Handler.InitObjeiveMech();
        bench.Kill(5);
        Assert.Equal("5/5", bench.Counter.Value);
        bench.Handler.Progressed();
        // The second objective's enemies are counted in during the fade, so the count is read only
        // after the swap.
        bench.Host.StepSeconds(1.2f);
        Assert.Equal(5, bench.Handler.Enemies);
        Assert.Equal(5, bench.Handler.TotalEnemies);
        bench.Kill(2);
        // Kills add up over the chain while the total stays at that of the first objective: 5 + 2
        // gives 7 of 5. The enemies left start afresh, 5 - 2 = 3.
        Assert.Equal("7/5", bench.Counter.Value);
        Assert.Equal(3, bench.Handler.Enemies);
    }

    [Fact]
    public void KillsCountOnlyWhileAKillObjectiveRunsOrItsEnemiesAreLeft()
    {
        using (var calm = MissionBench.Start(4, [Secure, Rescue]))
        {
            calm.Handler.InitObjeiveMech();
            // No kill objective runs and no enemies are left, so this death must change nothing.
            calm.Kill(1);
            Assert.Equal(0, calm.Handler.KilledEnem);
            Assert.Equal(0, calm.Handler.Enemies);
            Assert.Equal("0/0", calm.Counter.Value);
        }

        using var leftOver = MissionBench.Start(4, [Kill, Secure], objects: 3);
        leftOver.Handler.InitObjeiveMech();
        leftOver.Kill(1);
        leftOver.Handler.Progressed();
        leftOver.Host.StepSeconds(1.2f);
        // One of three died before, so two are left when the secure objective takes over, and a
        // late kill still counts.
        leftOver.Kill(1);
        Assert.Equal("2/3", leftOver.Counter.Value);
    }

    [Fact]
    public void TheDeathOfACharacterTaggedEnemyReachesTheCounter()
    {
        DamageCharacter? poacher = null;
        using var bench = MissionBench.Start(3, [Kill], objects: 2, build: _ =>
            poacher = new GameObject("Poacher") { Tag = DamageCharacter.EnemyTag }.AddComponent<DamageCharacter>());
        bench.Handler.InitObjeiveMech();
        // The first hit leaves the character alive and the second kills it, so the counter follows
        // deaths and not hits.
        poacher!.ApplyDamage(60f);
        Assert.Equal("0/2", bench.Counter.Value);
        poacher.ApplyDamage(60f);
        Assert.Equal("1/2", bench.Counter.Value);
    }

    [Fact]
    public void AFadeSwapsTheObjectivesObjectsAtItsBlackPointAndClearsAfterwards()
    {
        using var bench = MissionBench.Start(3, [Secure, Rescue]);
        bench.Handler.InitObjeiveMech();
        bench.Handler.Progressed();
        Assert.True(bench.Overlay.ActiveSelf);
        bench.Host.StepSeconds(0.8f);
        // At 0.8 seconds the overlay is dark but not yet full, so the old objects must still
        // stand. At 1.2 the swap is done, and by 2.4 the overlay is gone.
        Assert.InRange(bench.Handler.toFade!.Color.A, 0.7f, 0.95f);
        Assert.True(bench.Placed(0, 0).ActiveSelf);
        Assert.False(bench.Placed(1, 0).ActiveSelf);
        bench.Host.StepSeconds(0.4f);
        Assert.False(bench.Placed(0, 0).ActiveSelf);
        Assert.True(bench.Placed(1, 0).ActiveSelf);
        bench.Host.StepSeconds(1.2f);
        Assert.False(bench.Overlay.ActiveSelf);
        Assert.False(bench.Handler.IsFading);
    }

    [Fact]
    public void ProgressingPastTheLastObjectiveCleansUpWithoutFading()
    {
        using var bench = MissionBench.Start(3, [Rescue], objects: 2);
        bench.Handler.InitObjeiveMech();
        // Index 3 is the mission and All[0] its first objective. Clearing DisableOnNext on the
        // second object shows that cleaning up goes object by object.
        var kept = bench.Handler.AllObjectives[3].All[0].AsociatedObjects[1];
        kept.DisableOnNext = false;
        bench.Handler.Progressed();
        Assert.False(bench.Overlay.ActiveSelf);
        Assert.False(bench.Handler.IsFading);
        Assert.False(bench.Placed(0, 0).ActiveSelf);
        Assert.True(kept.AObject!.ActiveSelf);
        Assert.True(bench.Handler.ChainFinished);
    }

    [Fact]
    public void PausingEnemiesHidesAndShowsThoseOfAKillObjectiveOnly()
    {
        using var bench = MissionBench.Start(3, [Kill, Secure], objects: 2);
        bench.Handler.InitObjeiveMech();
        bench.Handler.Pauseenemies();
        Assert.False(bench.Placed(0, 1).ActiveSelf);
        bench.Handler.Resumeenemies();
        Assert.True(bench.Placed(0, 1).ActiveSelf);
        bench.Handler.Progressed();
        bench.Host.StepSeconds(1.2f);
        // The current objective is now a secure one, so resuming must not bring back the enemies
        // that the fade put away.
        bench.Handler.Resumeenemies();
        Assert.False(bench.Placed(0, 1).ActiveSelf);
    }

    /// <summary>
    /// Selection 0 takes the first rig and 1 the second; any other value tried here, above or
    /// below, leaves both inactive.
    /// </summary>
    [Theory]
    [InlineData(0, true, false)]
    [InlineData(1, false, true)]
    [InlineData(2, false, false)]
    [InlineData(-1, false, false)]
    public void TheSavedSelectionChoosesTheRig(int selection, bool first, bool second)
    {
        GameObject[] rigs = [];
        using var bench = MissionBench.Start(0, [Kill], selection: selection, build: h =>
        {
            rigs = [Rig("Ranger"), Rig("Warden")];
            h.players = rigs[0];
            h.players1 = rigs[1];
        });
        foreach (var (rig, chosen) in new[] { (rigs[0], first), (rigs[1], second) })
        {
            Assert.Equal(chosen, rig.ActiveSelf);
            // The chosen rig is active but loses its body renderer and its third child; the other
            // keeps both as they were built.
            Assert.Equal(!chosen, rig.Transform.GetChild(0).GetComponent<SkinnedRenderer>()!.Enabled);
            Assert.Equal(!chosen, rig.Transform.GetChild(2).GameObject.ActiveSelf);
        }
    }

    /// <summary>
    /// Builds a rig with its three children in the order the handler expects, since it reaches them
    /// by position. The rig begins inactive, so a rig found active was switched on by the handler.
    /// </summary>
    private static GameObject Rig(string name)
    {
        var rig = new GameObject(name);
        new GameObject("Body", rig.Transform).AddComponent<SkinnedRenderer>();
        _ = new GameObject("View", rig.Transform);
        _ = new GameObject("Marker", rig.Transform);
        rig.SetActive(false);
        return rig;
    }

    [Fact]
    public void MissionOneTellsThePlayerToShootTheBarrelThenToReachTheLastCheckpoint()
    {
        using var bench = MissionBench.Start(1, [Kill, Secure, Secure, Secure, Secure]);
        bench.Handler.InitObjeiveMech();
        bench.Handler.Progressed();
        bench.Handler.Progressed();
        // Two objectives done do not yet set a message; the third does.
        Assert.Equal("", bench.Message.Value);
        bench.Handler.Progressed();
        Assert.Equal(ObjectiveHandler.BarrelMessage, bench.Message.Value);
        // The text is set at once but the panel waits three seconds and then stays for five. The
        // checks fall just before and after each change, at 2.9, 3.1, 7.9 and 8.1 seconds.
        bench.Host.StepSeconds(2.9f);
        Assert.False(bench.MessagePanel.ActiveSelf);
        bench.Host.StepSeconds(0.2f);
        Assert.True(bench.MessagePanel.ActiveSelf);
        bench.Host.StepSeconds(4.8f);
        Assert.True(bench.MessagePanel.ActiveSelf);
        bench.Host.StepSeconds(0.2f);
        Assert.False(bench.MessagePanel.ActiveSelf);
        bench.Handler.Progressed();
        Assert.Equal(ObjectiveHandler.FinalCheckPointMessage, bench.Message.Value);
    }

    /// <summary>
    /// In each row the objective reached is the last, so completing it by itself ends the chain:
    /// with 4 objectives, progress goes from 3 to 4.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 4)]
    [InlineData(11, 2, 3)]
    [InlineData(12, 2, 3)]
    public void ScriptedMissionsCompleteTheNextObjectiveThreeSecondsLater(int level, int reached, int objectives)
    {
        var kinds = Enumerable.Repeat(Secure, objectives).ToArray();
        kinds[0] = Kill;
        using var bench = MissionBench.Start(level, kinds, objects: 2);
        bench.Handler.InitObjeiveMech();
        while (bench.Handler.Progress < reached) bench.Handler.Progressed();
        // The test makes no further Progressed call: the step between 2.9 and 3.1 seconds has to
        // come from the handler's own script.
        bench.Host.StepSeconds(2.9f);
        Assert.Equal(reached, bench.Handler.Progress);
        bench.Host.StepSeconds(0.2f);
        Assert.Equal(reached + 1, bench.Handler.Progress);
        if (level == 2) Assert.Equal(ObjectiveHandler.PrisonersFreeMessage, bench.Message.Value);
        else Assert.False(bench.Placed(0, 1).ActiveSelf);
    }

    [Fact]
    public void ANoteShowsAtOnceAndGoesAfterThreeSeconds()
    {
        using var bench = MissionBench.Start(0, [Kill]);
        // A null note is shown as empty text, and the panel still opens.
        bench.Handler.settextontext(null);
        Assert.Equal("", bench.Message.Value);
        bench.Host.StepSeconds(0.15f);
        Assert.True(bench.MessagePanel.ActiveSelf);
        // Brings the time to 3.05 seconds, just past the end of the note.
        bench.Host.StepSeconds(2.9f);
        Assert.False(bench.MessagePanel.ActiveSelf);
    }
}
