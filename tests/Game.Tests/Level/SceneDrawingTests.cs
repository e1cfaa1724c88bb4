/*
 * Poses creatures, trees and the gun in a running level, steps a frame and reads back what each
 * camera submitted. The renderer's record belongs to the last frame, so a step must follow every
 * move before the record is read. Each test has its own host, with play already begun by the
 * constructor. The world view, the animal camera and the rifle's camera are told apart by object
 * name.
 */
using PrimalScope.Game.Content;
using PrimalScope.Kits;

namespace PrimalScope.Game.Tests;

/// <summary>What the hunting level's cameras would draw, read from the headless host's recording renderer.</summary>
public sealed class SceneDrawingTests : IDisposable
{
    private readonly HeadlessHost _host = GameplayHost.Start(set: 1, environment: 0, level: 5);

    public SceneDrawingTests() => GameplayHost.ConfirmObjective(_host);

    public void Dispose() => _host.Dispose();

    private Camera CameraNamed(string name) => GameObject.Find(name)!.GetComponent<Camera>()!;

    /// <summary>
    /// A creature is known by its `AnimalHealth`, so placed and spawned ones both count, but only
    /// while active.
    /// </summary>
    private GameObject[] Creatures() =>
        _host.Engine.SceneObjects.Where(o => o.ActiveInHierarchy && o.GetComponent<AnimalHealth>() != null).ToArray();

    /// <summary>Puts <paramref name="creature"/> <paramref name="distance"/> units along the view's direction (negative: behind).</summary>
    private static void PlaceInView(GameObject creature, Camera view, float distance) =>
        creature.Transform.Position = view.Transform.Position + view.Transform.Forward * distance;

    [Fact]
    public void SightAtItsHighestZoomDrawsTheCreatureAheadAndNotTheOneBehind()
    {
        var gun = Gun.instance!;
        gun.Zoom();
        // The last entry of the list is the strongest zoom. The second of stepping that follows
        // lets the field of view reach it, within the half degree allowed below.
        gun.IndexZoom = gun.ZoomFOVLists.Length - 1;
        _host.StepSeconds(1f);
        var view = CameraNamed(GameplayRig.ViewCameraName);
        var creatures = Creatures();
        Assert.True(creatures.Length >= 2, "the level has at least two creatures");
        PlaceInView(creatures[0], view, 120f);
        // Nearer than the creature ahead, so only its direction can explain why it is left out.
        PlaceInView(creatures[1], view, -30f);
        _host.Step();

        var sight = _host.Renderer.For(view)!;
        Assert.InRange(sight.FieldOfView, gun.ZoomFOVLists[^1] - 0.5f, gun.ZoomFOVLists[^1] + 0.5f);
        Assert.True(sight.Draws(creatures[0]), "the creature in the sight is drawn");
        Assert.False(sight.Draws(creatures[1]), "the creature behind the hunter is culled");
    }

    [Fact]
    public void AFarTreeIsCoarseInTheOpenViewAndFullThroughTheSight()
    {
        var view = CameraNamed(GameplayRig.ViewCameraName);
        var tree = _host.Engine.SceneObjects.Select(o => o.GetComponent<MeshRenderer>())
            .First(r => r is { Lods: not null, Mesh.Name: "tree_dark" } && r.GameObject.ActiveInHierarchy)!;
        tree.Transform.Position = view.Transform.Position + view.Transform.Forward * 150f;
        // Steps a frame and returns the mesh name of the batch that holds the tree. "nothing"
        // means it was in no batch, which tells a culled tree from one drawn with the wrong mesh.
        string MeshDrawn()
        {
            _host.Step();
            foreach (var batch in _host.Renderer.For(view)!.Batches)
                if (batch.Sources.Contains(tree)) return batch.Mesh.Name;
            return "nothing";
        }

        // The last level of detail is expected at 150 units in the open view. The tree then stays
        // where it is, so the full mesh seen later comes from the sight's narrower field of view.
        Assert.Equal(tree.Lods![^1].Mesh.Name, MeshDrawn());
        var gun = Gun.instance!;
        gun.Zoom();
        gun.IndexZoom = gun.ZoomFOVLists.Length - 1;
        _host.StepSeconds(1f);
        Assert.Equal("tree_dark", MeshDrawn());
    }

    [Fact]
    public void TheWorldIsDrawnOnlyInsideTheScopeWhileTheSightIsUp()
    {
        Assert.Null(_host.Renderer.Frame.WorldWindow);
        var gun = Gun.instance!;
        gun.Zoom();
        // In the 1280 by 720 window the square scope leaves (1280 - 720) / 2 = 280 pixels on
        // either side, which gives the rectangle expected next.
        _host.StepSeconds(1f);
        // The scope is a centred square as tall as the window; black covers the rest.
        Assert.Equal(new System.Drawing.RectangleF(280f, 0f, 720f, 720f), _host.Renderer.Frame.WorldWindow);

        // A creature at the side of the view, where only the black surround lies, is not drawn.
        var view = CameraNamed(GameplayRig.ViewCameraName);
        var creature = Creatures()[0];
        // At 100 units the view's half height is 100 times the tangent of half the field of view,
        // and the aspect ratio turns that into half the width. The creature goes to 0.9 of it:
        // inside the camera's full view, but beyond the scope, whose edge lies at 720 / 1280 =
        // 0.5625.
        var halfWidth = 100f * MathF.Tan(view.FieldOfView * 0.5f * Mathf.Deg2Rad) * 1280f / 720f;
        creature.Transform.Position = view.Transform.Position + view.Transform.Forward * 100f + view.Transform.Right * (0.9f * halfWidth);
        _host.Step();
        Assert.False(_host.Renderer.For(view)!.Draws(creature));
        creature.Transform.Position = view.Transform.Position + view.Transform.Forward * 100f;
        _host.Step();
        Assert.True(_host.Renderer.For(view)!.Draws(creature));
        gun.Zoom();
        _host.StepSeconds(1f);
        Assert.Null(_host.Renderer.Frame.WorldWindow);
    }

    [Fact]
    public void AnimalCameraDrawsOnlyCreaturesOverTheViewAndUnderTheRifle()
    {
        var view = CameraNamed(GameplayRig.ViewCameraName);
        var animals = CameraNamed(Gun.AnimalCameraName);
        // Switched on directly, so the test does not depend on the thermal button.
        animals.Enabled = true;
        var creature = Creatures()[0];
        PlaceInView(creature, view, 40f);
        _host.Step();

        var frame = _host.Renderer.Frame;
        // The cameras in drawing order. An index found in this list is also used on
        // `frame.Cameras`, so both must come from the same frame.
        var order = frame.Cameras.ToArray().Select(c => c.Camera.GameObject.Name).ToList();
        // Over the view's filtered picture, so creatures show through foliage; under the rifle, which stays in front.
        Assert.True(order.IndexOf(Gun.AnimalCameraName) > order.IndexOf(GameplayRig.ViewCameraName));
        Assert.True(order.IndexOf(Gun.AnimalCameraName) < order.IndexOf("GunCamera"));
        var draw = frame.Cameras[order.IndexOf(Gun.AnimalCameraName)];
        Assert.Same(animals, draw.Camera);
        // Clearing depth alone keeps the colours of the view already drawn beneath.
        Assert.Equal(CameraClearFlags.DepthOnly, draw.ClearFlags);
        Assert.True(draw.Draws(creature));
        // Gathers single opaque, single transparent and batched renderers, since a stray object
        // could come in by any of these routes.
        var drawn = draw.Opaque.ToArray().Select(s => s.Renderer)
            .Concat(draw.Transparent.ToArray().Select(s => s.Renderer))
            .Concat(draw.Batches.ToArray().SelectMany(b => b.Sources.ToArray()))
            .ToArray();
        Assert.All(drawn, r => Assert.Equal(GameplayRig.AnimalLayer, r.GameObject.Layer));
        Assert.True(_host.Renderer.For(view)!.Opaque.Length > drawn.Length, "the view draws the world besides the creatures");
    }

    [Fact]
    public void FiftyCreaturesOfThreeSpeciesAreThreeBatchesAndACulledOneIsInNone()
    {
        var view = CameraNamed(GameplayRig.ViewCameraName);
        // The level's own creatures could share a batch with the herd and push the total past 50.
        foreach (var c in Creatures()) c.SetActive(false);
        var catalogue = CreatureCatalogue.Build(CreatureKindTable.All.Take(3));
        // Templates are equipped before they are copied, so that the copies carry what this adds.
        foreach (var entry in catalogue.Entries) GameplayRig.EquipTarget(entry);
        var kinds = catalogue.Entries.Select(e => e.Template).ToArray();
        var herd = new GameObject[50];
        var forward = Vector3.Normalize(view.Transform.Forward with { Y = 0f });
        var right = Vector3.Cross(Vector3.UnitY, forward);
        for (var i = 0; i < herd.Length; i++)
        {
            herd[i] = EngineObject.Instantiate(kinds[i % 3]);
            herd[i].SetActive(true);
            // Five rows of ten, 4 units apart. Number 0 stands 70 units ahead and 18 to the left,
            // number 49 at 86 ahead and 18 to the right.
            herd[i].Transform.Position = view.Transform.Position + forward * (70f + i / 10 * 4f) + right * (i % 10 - 4.5f) * 4f;
        }
        var behind = EngineObject.Instantiate(kinds[0]);
        behind.SetActive(true);
        PlaceInView(behind, view, -40f);
        _host.Step(2);

        var bodies = herd.Select(h => h.GetComponent<CreatureSkin>()!.Body!).ToHashSet();
        // Keeps the batches that hold at least one body of the herd, so other skinned objects do
        // not count.
        InstanceBatch[] HerdBatches(Camera camera) =>
            _host.Renderer.For(camera)!.SkinBatches.ToArray().Where(b => b.Sources.ToArray().Any(r => bodies.Contains(r))).ToArray();

        AssertThreeBatches(HerdBatches(view));
        Assert.False(_host.Renderer.For(view)!.Draws(behind), "the creature behind the hunter is in no batch");

        // With the thermal view the animal camera draws the creatures instead, batched the same way.
        var animals = CameraNamed(Gun.AnimalCameraName);
        animals.Enabled = true;
        _host.Step(2);
        AssertThreeBatches(HerdBatches(animals));
        // The view must give the herd up entirely, or it would be drawn twice.
        Assert.Empty(HerdBatches(view));
        Assert.False(_host.Renderer.For(animals)!.Draws(behind), "the creature behind the hunter is in no thermal batch");
    }

    /// <summary>
    /// Dealing 50 creatures out by turns gives kinds of 17, 17 and 16. One batch for each, every
    /// source sharing the batch's very material object, shows that nothing was split or mixed.
    /// </summary>
    private static void AssertThreeBatches(InstanceBatch[] batches)
    {
        Assert.Equal(3, batches.Length);
        Assert.Equal(50, batches.Sum(b => b.Count));
        Assert.All(batches, b => Assert.All(b.Sources.ToArray(), r => Assert.Same(b.Material, r.SharedMaterial)));
    }
}
