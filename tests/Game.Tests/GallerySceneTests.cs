/*
 * Runs the gallery scene in a headless host, first as a full exhibition in each theme and then as
 * a turntable driven by key presses. Exhibits are found by object name, so the names in the
 * creature, rifle and prop tables must match those in the scene. The turntable test is one long
 * sequence in which each key press builds on the state left by the last. Both tests end by reading
 * the host's log, where a warning is enough to fail.
 */
using PrimalScope.Game.Scenes;

namespace PrimalScope.Game.Tests;

public sealed class GallerySceneTests
{
    [Theory]
    [InlineData(Theme.Forest)]
    [InlineData(Theme.Snow)]
    [InlineData(Theme.Desert)]
    public void GalleryShowsEveryExhibitWithoutComplaint(Theme theme)
    {
        using var host = new HeadlessHost(new HeadlessOptions { Scenes = [GalleryScene.Definition(theme)] });
        host.LoadScene(GalleryScene.Name);
        host.Step(30);
        Assert.Equal(GalleryScene.Name, host.ActiveScene.Name);
        foreach (var s in CreatureKindTable.All) Assert.NotNull(GameObject.Find(s.Name));
        foreach (var r in RifleTable.All) Assert.NotNull(GameObject.Find(r.Name));
        foreach (var kind in PropKinds.All) Assert.NotNull(GameObject.Find(kind));
        Assert.NotNull(Camera.Main);
        // Skies is built anew here, so the skyboxes are compared by name and not by reference.
        Assert.Equal(new Skies().For(theme).Name, RenderSettings.Skybox!.Name);
        Assert.DoesNotContain(File.ReadAllLines(Path.Combine(host.DataFolder, "log.txt")), l => l.Contains("ERROR") || l.Contains("WARN"));
    }

    [Fact]
    public void TheTurntableShowsOneCreatureAtATimeThroughEveryClip()
    {
        using var host = new HeadlessHost(new HeadlessOptions { Scenes = [GalleryScene.Definition(Theme.Forest)] });
        host.LoadScene(GalleryScene.Name);
        host.Step();
        var turntable = GameObject.Find("Turntable")!.GetComponent<GalleryTurntable>()!;
        Assert.False(turntable.IsOn);
        host.Input.Tap(Key.Tab);
        // A tap is only queued; the frames stepped after it let the turntable see the key.
        host.Step(2);
        Assert.True(turntable.IsOn);
        Assert.True(turntable.StageCamera!.Enabled);
        Assert.False(turntable.Overview!.Enabled);
        Assert.Equal(0, turntable.Species);

        host.Input.Tap(Key.Right);
        host.Step(2);
        Assert.Equal(1, turntable.Species);
        host.Input.Tap(Key.Left);
        host.Step(2);
        host.Input.Tap(Key.Left);
        host.Step(2);
        // Right went from 0 to 1 and the first Left back to 0, so the second Left must wrap round
        // to the last species.
        Assert.Equal(turntable.Creatures!.Entries.Count - 1, turntable.Species);

        var seen = new HashSet<int>();
        var previous = turntable.Shown;
        // Each pass is six frames of a sixtieth of a second, 0.1 s in all, and ten passes make a
        // second. The loop therefore lasts five clip lengths, one full round: clips of 3 s would
        // give 150 passes.
        for (var i = 0; i < 5 * GalleryTurntable.ClipSeconds * 10; i++)
        {
            host.Step(6, 0.1f / 6f);
            seen.Add(turntable.ClipIndex);
            // One creature at a time on the stage: the one before it is gone.
            var shown = turntable.Shown!;
            Assert.Equal(turntable.Stage, shown.Transform.Position);
            // ReferenceEquals notices that a new object took the stage. The == then tests whether
            // the old one was destroyed, since a destroyed object compares equal to null while its
            // reference is still held.
            if (!ReferenceEquals(shown, previous)) Assert.True(previous == null, "the last clip's creature is still on the stage");
            previous = shown;
        }
        Assert.Equal([0, 1, 2, 3, 4], seen.Order());

        host.Input.Tap(Key.Tab);
        host.Step(2);
        Assert.False(turntable.IsOn);
        Assert.True(turntable.Overview!.Enabled);
        Assert.DoesNotContain(File.ReadAllLines(Path.Combine(host.DataFolder, "log.txt")), l => l.Contains("ERROR") || l.Contains("WARN"));
    }
}
