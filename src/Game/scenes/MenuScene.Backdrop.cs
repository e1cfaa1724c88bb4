using PrimalScope.Game.Content;

namespace PrimalScope.Game;

public static partial class MenuScene
{
    /// <summary>A coarse, small terrain keeps the menu cheap to build and to draw.</summary>
    private const int BackdropResolution = 49;
    private const float BackdropSize = 300f;
    private const int BackdropSeed = 11;

    /// <summary>The landscape behind the panels: forest ground under its sky, a few trees and two idling creatures.</summary>
    private static void BuildBackdrop(SharedContent shared)
    {
        ThemeLighting.Apply(Theme.Forest, shared.Skies.Forest);
        var terrain = TerrainGenerator.Generate(BackdropSeed, BackdropResolution, BackdropSize);
        TerrainBuilder.Build(terrain, Theme.Forest, shared.TerrainMaterials.For(Theme.Forest));

        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.FieldOfView = 55f;
        camera.FarClipPlane = 400f;
        var eye = new Vector3(0f, terrain.SampleHeight(0f, -40f) + 7f, -40f);
        camera.Transform.Position = eye;
        camera.Transform.LookAt(new Vector3(0f, terrain.SampleHeight(0f, 10f) + 4f, 10f));

        var props = PropLibrary.Build(Theme.Forest);
        (string Kind, float X, float Z)[] trees =
        [
            (PropKinds.TreeDark, -36f, 6f), (PropKinds.TreeGreen, -12f, 30f), (PropKinds.TreeDark, 36f, 14f),
            (PropKinds.TreeYellow, 12f, 42f), (PropKinds.TreeGreen, -42f, 40f), (PropKinds.RockLarge1, 30f, -4f),
        ];
        foreach (var (kind, x, z) in trees)
        {
            var template = props.Template(kind);
            if (template != null) EngineObject.Instantiate(template, new Vector3(x, terrain.SampleHeight(x, z), z), QuaternionMath.Euler(0f, x * 7f, 0f));
        }

        var species = CreatureKindTable.All.Where(s => s.Name is "Rex" or "Stego");
        var creatures = CreatureCatalogue.Build(species);
        // Either side of the buttons, turned to show their profile.
        (float X, float Z, float Yaw)[] spots = [(-20f, -6f, 70f), (22f, 4f, 250f)];
        for (var i = 0; i < creatures.Entries.Count && i < spots.Length; i++)
        {
            var (x, z, yaw) = spots[i];
            var creature = EngineObject.Instantiate(creatures.Entries[i].Template, new Vector3(x, terrain.SampleHeight(x, z), z), QuaternionMath.Euler(0f, yaw, 0f));
            var animation = creature.GetComponent<Animation>();
            if (animation != null) animation.Play(CreatureClips.Idle);
        }
    }
}
