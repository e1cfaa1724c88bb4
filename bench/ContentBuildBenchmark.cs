using System.Diagnostics;
using PrimalScope.Game.Content;

namespace PrimalScope.Bench;

/// <summary>
/// How long and how much memory it takes to make a scene's procedural content: the first build in a fresh
/// process and later builds (a scene load), with every creature set at once, which is more than any level
/// needs. Sounds and images are made on first use; what all of them cost is reported beside.
/// </summary>
public sealed class ContentBuildBenchmark : IBenchmark
{
    private const int Rounds = 7;

    public string Name => "content-build";

    public string Description => "procedural terrain, props, creatures, rifles, images and sounds for a scene: time and memory";

    public void Run(Report report)
    {
        using var host = new HeadlessHost(new HeadlessOptions { Seed = 3 });
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var before = GC.GetTotalMemory(true);
        var start = Stopwatch.GetTimestamp();
        var content = SceneContent.Build(Theme.Forest, 3);
        var first = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        var retained = GC.GetTotalMemory(true) - before;
        GC.KeepAlive(content);

        var scene = Measure.MedianMilliseconds(Rounds, () => SceneContent.Build(Theme.Snow, 4));
        var allocated = Measure.AllocatedBytes(() => SceneContent.Build(Theme.Desert, 5));
        var everySound = Measure.MedianMilliseconds(3, () => _ = new GameSounds().All.Count());
        var menuMusic = Measure.MedianMilliseconds(3, () => _ = new GameSounds().MenuTheme);
        var huntMusic = Measure.MedianMilliseconds(3, () => _ = new GameSounds().HuntingBed);
        var everyImage = Measure.MedianMilliseconds(3, () =>
        {
            var hud = new HudImages();
            var menus = new MenuImages();
            _ = (hud.ScopeOverlay, hud.Crosshair, hud.BloodOverlay, hud.HealthBarFrame, hud.HealthBarFill);
            _ = (menus.ButtonSkin, menus.PanelSkin, menus.LevelOpen, menus.LevelLocked, menus.LockIcon, menus.CoinIcon, menus.RifleIcons, menus.Tutorial(Game.PlayerSettings.DefaultKeyLabels()));
        });

        // The first build in a process also compiles the code it runs; later scene loads show the work itself.
        report.Figure("first-build-with-compilation", first, "ms");
        report.Goal("scene-build-median", scene, "ms", "<=", 300);
        report.Figure("every-sound", everySound, "ms");
        // The menu theme is rendered while the menu is built, so it adds to the wait for the menu.
        report.Goal("menu-music", menuMusic, "ms", "<=", 150);
        report.Figure("hunt-music", huntMusic, "ms");
        report.Figure("every-image", everyImage, "ms");
        report.Goal("retained-after-first-build", retained / 1048576.0, "MB", "<=", 150);
        report.Figure("allocated-per-scene-build", allocated / 1048576.0, "MB");
        report.Figure("creature-templates", content.Creatures.Entries.Count * 4, "templates");
        var creatureTriangles = content.Creatures.Entries.Select(e => e.Template.GetComponentInChildren<SkinnedRenderer>(true)!.Mesh!.TriangleCount).ToList();
        report.Figure("creature-triangles-mean", creatureTriangles.Average(), "triangles");
        report.Goal("creature-triangles-max", creatureTriangles.Max(), "triangles", "<=", 800);
        // The full-detail body is drawn only while a creature looks big: near, or through the sight.
        var fullTriangles = content.Creatures.Entries.Select(e => e.Template.GetComponent<CreatureDetail>()!.Full!.TriangleCount).ToList();
        report.Figure("creature-full-detail-triangles-mean", fullTriangles.Average(), "triangles");
        report.Figure("creature-full-detail-triangles-max", fullTriangles.Max(), "triangles");
        // The distant body is drawn while a creature is a few percent of the screen tall: most of a herd in the open view.
        var distantTriangles = content.Creatures.Entries.Select(e => e.Template.GetComponent<CreatureDetail>()!.Distant!.TriangleCount).ToList();
        report.Figure("creature-distant-triangles-mean", distantTriangles.Average(), "triangles");
        report.Figure("creature-distant-triangles-max", distantTriangles.Max(), "triangles");
        var propTriangles = content.Props.Templates.Values.Select(t => t.GetComponentsInChildren<MeshRenderer>(true).Sum(r => r.Mesh!.TriangleCount)).ToList();
        report.Goal("prop-triangles-max", propTriangles.Max(), "triangles", "<=", 1500);
        var near = content.Ground.GetComponentsInChildren<MeshRenderer>(true).Sum(r => r.Mesh!.TriangleCount);
        var middle = content.Ground.GetComponentsInChildren<MeshRenderer>(true).Sum(r => r.Lods![0].Mesh.TriangleCount);
        var far = content.Ground.GetComponentsInChildren<MeshRenderer>(true).Sum(r => r.Lods![^1].Mesh.TriangleCount);
        report.Figure("terrain-triangles-all-near", near, "triangles");
        report.Figure("terrain-triangles-all-middle", middle, "triangles");
        report.Figure("terrain-triangles-all-far", far, "triangles");
    }
}
