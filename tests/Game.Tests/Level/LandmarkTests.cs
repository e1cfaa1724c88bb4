/*
 * Inspects the landmarks of one running level through the engine's object list and the recording
 * renderer. xUnit makes a new instance for each test, so every fact has its own host, started by
 * the field and put into play by the constructor, and may move objects without disturbing the
 * others.
 */
using PrimalScope.Game.Content;

namespace PrimalScope.Game.Tests;

/// <summary>What the hunting ground's landmarks do in the real scene: turning wind-wheels, lookout signs, the view's distances.</summary>
public sealed class LandmarkTests : IDisposable
{
    private readonly HeadlessHost _host = GameplayHost.Start(set: 2, environment: 0, level: 10);

    public LandmarkTests() => GameplayHost.ConfirmObjective(_host);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Counts only objects active in the hierarchy, so switched-off ones do not upset the totals.
    /// </summary>
    private GameObject[] Named(string name) => _host.Engine.SceneObjects.Where(o => o.ActiveInHierarchy && o.Name == name).ToArray();

    private static Camera View => GameObject.Find(GameplayRig.ViewCameraName)!.GetComponent<Camera>()!;

    [Fact]
    public void EveryHouseAndBridgeHasAWindWheelThatTurns()
    {
        var wheels = Named("Rotor");
        var houses = Named(PropKinds.BrickHouse).Length + Named(PropKinds.LogHouse).Length;
        var bridges = Named(PropKinds.BridgeSmall).Length + Named(PropKinds.BridgeLong).Length;
        // Without this, a level with no buildings and no wheels would pass the equality below as 0
        // = 0.
        Assert.True(houses > 0 && bridges > 0);
        Assert.Equal(houses + bridges, wheels.Length);
        // Each stands on its building, not above it.
        var buildings = Named(PropKinds.BrickHouse).Concat(Named(PropKinds.LogHouse)).Concat(Named(PropKinds.BridgeSmall)).Concat(Named(PropKinds.BridgeLong)).ToArray();
        foreach (var wheel in wheels)
        {
            var foot = wheel.Transform.Parent!.Position;
            // The nearest building is found on the ground plane alone, so that the height
            // difference stays free to be tested afterwards.
            var below = buildings.OrderBy(b => Vector2.Distance(new Vector2(b.Transform.Position.X, b.Transform.Position.Z), new Vector2(foot.X, foot.Z))).First();
            Assert.InRange(foot.Y - below.Transform.Position.Y, -1f, 8f);
        }
        var before = wheels.Select(w => w.Transform.Rotation).ToArray();
        _host.StepSeconds(0.5f);
        // More than 10 degrees in half a second means a wheel turns at 20 degrees a second or
        // faster.
        for (var i = 0; i < wheels.Length; i++)
            Assert.True(QuaternionMath.Angle(before[i], wheels[i].Transform.Rotation) > 10f, $"wheel {i} stands still");
    }

    [Fact]
    public void EachLookoutHasANamedSignThatFacesThePlayer()
    {
        var terrain = GameplayHost.Parts.Terrain;
        var boards = Named("Board");
        Assert.Equal(terrain.SpawnPoints.Count, boards.Length);
        // As many distinct material names as boards means that no two lookouts share a sign.
        var names = boards.Select(b => b.GetComponent<MeshRenderer>()!.SharedMaterial!.Name).Distinct().Count();
        Assert.Equal(boards.Length, names);
        _host.Step(2);
        var eye = View.Transform.Position;
        foreach (var board in boards)
        {
            var toEye = Vector3.Normalize(eye - board.Transform.Position);
            // A dot product of 0.999 allows about 2.6 degrees between the board's facing and the
            // line to the eye.
            Assert.True(Vector3.Dot(board.Transform.Forward, toEye) > 0.999f);
        }
    }

    [Fact]
    public void TheViewStopsDrawingSmallPropsEarlyButCreaturesGoOnToTheFog()
    {
        var distances = View.LayerCullDistances;
        Assert.Equal(GameplayScene.SmallPropViewDistance, distances[GameplayScene.SmallPropLayer]);
        // Zero sets no shorter limit for creatures, as the draw check below confirms.
        Assert.Equal(0f, distances[GameplayRig.AnimalLayer]);

        var rock = Named(PropKinds.RockSmall)[0];
        var creature = GameplayHost.Parts.Levels.Animals[0];
        // Flattened and then normalised, so the offsets below are true horizontal distances even
        // when the camera looks up or down.
        var ahead = View.Transform.Forward with { Y = 0f };
        ahead = Vector3.Normalize(ahead);
        var eye = View.Transform.Position;
        // The rock goes 20 units past its limit and the creature 60 past it, moved 3 units aside
        // so that the two are not in line. Bringing the same rock 30 units inside the limit then
        // shows that distance alone had hidden it.
        rock.Transform.Position = eye + ahead * (GameplayScene.SmallPropViewDistance + 20f);
        creature.Transform.Position = eye + ahead * (GameplayScene.SmallPropViewDistance + 60f) + new Vector3(3f, 0f, 0f);
        _host.Step();
        var drawn = _host.Renderer.For(View)!;
        Assert.False(drawn.Draws(rock), "a small rock past its distance is drawn");
        Assert.True(drawn.Draws(creature), "a creature past the small props' distance is not drawn");
        rock.Transform.Position = eye + ahead * (GameplayScene.SmallPropViewDistance - 30f);
        _host.Step();
        Assert.True(_host.Renderer.For(View)!.Draws(rock));
    }
}
