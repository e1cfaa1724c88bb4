namespace PrimalScope.Game.Content;

/// <summary>
/// Everything a hunting scene is built from, for one theme and seed: the ground (heights, chunk objects and
/// collider), the prop, creature and rifle templates, and the shared sounds, images and skies. A scene builder
/// calls <see cref="Build"/> while it builds, since templates are scene objects.
/// </summary>
public sealed class SceneContent
{
    private SceneContent(Theme theme, GameTerrain terrain, GameObject ground, PropLibrary props, CreatureCatalogue creatures,
        RifleCatalogue rifles, SharedContent shared)
    {
        Theme = theme;
        Terrain = terrain;
        Ground = ground;
        Props = props;
        Creatures = creatures;
        Rifles = rifles;
        Shared = shared;
    }

    public Theme Theme { get; }

    public GameTerrain Terrain { get; }

    /// <summary>The "Terrain" object: chunks and heightfield collider.</summary>
    public GameObject Ground { get; }

    public PropLibrary Props { get; }

    public CreatureCatalogue Creatures { get; }

    public RifleCatalogue Rifles { get; }

    public SharedContent Shared { get; }

    /// <summary>
    /// Builds the scene's content: terrain from <paramref name="seed"/>, the props of <paramref name="theme"/>,
    /// the creatures of <paramref name="set"/> (with the guard dog) or of every set when null, and the ten rifles.
    /// </summary>
    public static SceneContent Build(Theme theme, int seed, CreatureSet? set = null)
    {
        var shared = SharedContent.Instance;
        var terrain = TerrainGenerator.Generate(theme, seed);
        var ground = TerrainBuilder.Build(terrain, theme, shared.TerrainMaterials.For(theme));
        var creatures = set is { } s ? CreatureCatalogue.BuildSet(s) : CreatureCatalogue.BuildAll();
        return new SceneContent(theme, terrain, ground, PropLibrary.Build(theme), creatures, RifleCatalogue.Build(theme, shared.Skies), shared);
    }
}
