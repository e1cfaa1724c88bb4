using PrimalScope.Game.Content;

namespace PrimalScope.Game;

public static partial class MenuScene
{
    /// <summary>A coarse, small terrain keeps the menu cheap to build and to draw.</summary>
    private const int BackdropResolution = 49;
    private const float BackdropSize = 300f;
    private const int BackdropSeed = 11;

    /// <summary>How far the menu camera drifts round its resting point, and how fast (radians per second).</summary>
    private const float DriftRadius = 1.4f;
    private const float DriftSpeed = 0.22f;

    /// <summary>
    /// The landscape behind the panels: forest ground under its sky, a few trees and two idling creatures, seen by a
    /// camera that slowly circles its resting point while it keeps looking at the middle of the scene.
    /// </summary>
    private static void BuildBackdrop(SharedContent shared)
    {
        ThemeLighting.Apply(Theme.Forest, shared.Skies.Forest);
        var terrain = TerrainGenerator.Generate(BackdropSeed, BackdropResolution, BackdropSize);
        var backdrop = new GameObject("Backdrop").Transform;
        TerrainBuilder.Build(terrain, Theme.Forest, shared.TerrainMaterials.For(Theme.Forest)).Transform.SetParent(backdrop, false);

        var props = PropLibrary.Build(Theme.Forest);
        (string Kind, float X, float Z)[] trees =
        [
            (PropKinds.TreeDark, -36f, 6f), (PropKinds.TreeGreen, -12f, 30f), (PropKinds.TreeDark, 36f, 14f),
            (PropKinds.TreeYellow, 12f, 42f), (PropKinds.TreeGreen, -42f, 40f), (PropKinds.RockLarge1, 30f, -4f),
        ];
        foreach (var (kind, x, z) in trees)
        {
            var template = props.Template(kind);
            if (template != null) EngineObject.Instantiate(template, new Vector3(x, terrain.SampleHeight(x, z), z), QuaternionMath.Euler(0f, x * 7f, 0f), backdrop);
        }

        var species = CreatureKindTable.All.Where(s => s.Name is "Rex" or "Stego");
        var creatures = CreatureCatalogue.Build(species);
        // Either side of the buttons, turned to show their profile.
        (float X, float Z, float Yaw)[] spots = [(-20f, -6f, 70f), (22f, 4f, 250f)];
        for (var i = 0; i < creatures.Entries.Count && i < spots.Length; i++)
        {
            var (x, z, yaw) = spots[i];
            var creature = EngineObject.Instantiate(creatures.Entries[i].Template, new Vector3(x, terrain.SampleHeight(x, z), z), QuaternionMath.Euler(0f, yaw, 0f), backdrop);
            var animation = creature.GetComponent<Animation>();
            if (animation != null) animation.Play(CreatureClips.Idle);
        }

        var focus = new GameObject("BackdropFocus", backdrop);
        focus.Transform.Position = new Vector3(0f, terrain.SampleHeight(0f, 10f) + 4f, 10f);
        // The circling camera rides a circle about (0, 0, -10); the scene moves so that its resting point is there.
        var rest = new Vector3(0f, terrain.SampleHeight(0f, -40f) + 7f, -40f);
        backdrop.Position = new Vector3(0f, 0f, CameraLookAt.CircleZ) - rest;

        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.FieldOfView = 55f;
        camera.FarClipPlane = 400f;
        var drift = camera.GameObject.AddComponent<CameraLookAt>();
        drift.target = focus;
        drift.radius = DriftRadius;
        drift.vel = DriftSpeed;
        camera.Transform.Position = new Vector3(DriftRadius, 0f, CameraLookAt.CircleZ);
        camera.Transform.LookAt(focus.Transform.Position);
    }
}
