/*
 * Applies one of three themes to the scene in a single pass from Awake. The environment code held
 * by MM_Script is mapped by ThemeOf, and the matching Dress method then switches scene objects and
 * sets fog, sky and terrain before handing the props to DressProps in the other half of the class.
 * MM_Script.CheckEnv must therefore be set before this object wakes, since nothing here reads it
 * again. Missing objects and materials are skipped, which leaves the scene's own look in place.
 */
namespace PrimalScope.Game;

/// <summary>
/// Dresses the one shared gameplay scene as forest, snow or desert when it wakes, from the environment chosen in
/// the menus: weather and ambience, fog, sky, the sight's reflection, and the theme's material on the terrain and
/// on every listed prop.
/// </summary>
public partial class Game_Handler : Behaviour
{
    /// <summary>Below this much memory (megabytes) the forest terrain takes its low-detail material.</summary>
    public const int LowMemoryMb = 3000;

    /// <summary>
    /// Shader property that Sky writes the reflection to; the sight's shader must use the same name
    /// for the change to show.
    /// </summary>
    public const string CubeProperty = "_Cube";

    public static bool Snow;
    public GameObject? Snowfalling;
    public GameObject? Raining;
    public GameObject? water;
    public Renderer? Terrain;

    /// <summary>The terrain's other chunks; they take whatever material <see cref="Terrain"/> is given.</summary>
    public Renderer[] TerrainParts = [];

    public Material? Snowterrain, forestterrain, desertterrain, forestterrainlow;

    /// <summary>
    /// Snow set. Its roof material is brickroof, without the S suffix that the rest carry.
    /// </summary>
    public Material? DarktreeS, YellowtreeS, GreentreeS, Rock6AS, Rock6BS, Rock3AS, Cliff5S, Cliff5_LOD2S, Stonegr7S,
        RockblobsixS, BrickhouseS, brickwoodS, brickroof, LoghouseS, SM_bridgeS, LongwoodBridgeS;

    public Material? DarktreeF, YellowtreeF, GreentreeF, Rock6AF, Rock6BF, Rock3AF, Cliff5F, Cliff5_LOD2F, Stonegr7F,
        RockblobsixF, BrickhouseF, brickwoodF, brickroofF, LoghouseF, SM_bridgeF, LongwoodBridgeF;

    public Material? DarktreeD, YellowtreeD, GreentreeD, Rock6AD, Rock6BD, Rock3AD, Cliff5D, Cliff5_LOD2D, Stonegr7D,
        RockblobsixD, BrickhouseD, brickwoodD, brickroofD, LoghouseD, SM_bridgeD, LongwoodBridgeD;

    /// <summary>
    /// The renderers to repaint, one list per kind of prop. BrickhouseM mixes walls, wood and
    /// roofs, so its renderers must bear the HousePart names; a renderer with any other name gets
    /// the roof material.
    /// </summary>
    public Renderer[] DarktreeM = [], YellowtreeM = [], GreentreeM = [], Rock6AM = [], Rock6BM = [], Rock3AM = [], Cliff5M = [],
        Cliff5_LOD2M = [], Stonegr7M = [], RockblobsixM = [], BrickhouseM = [], LoghouseM = [], SM_bridgeM = [], LongwoodBridgeM = [];

    public GameObject? AnimalsParent;

    public Material? StagMaterial, BearMaterial, DeerMaterial, ElephantMaterial, BoarMaterial, HippoMaterial, LionMaterial,
        RhinoMaterial, ZebraMaterial, WolfMaterial;

    public Material? StagTransparent, BearTransparent, DeerTransparent, ElephantTransparent, BoarTransparent, HippoTransparent,
        LionTransparent, RhinoTransparent, ZebraTransparent, WolfTransparent;

    /// <summary>Sky materials: 0 snow, 1 forest, 2 desert.</summary>
    public Material[] skyboxes = [];

    public GameObject? SnowSound;
    public GameObject? ForestSound;
    public Material? ScopeMaterial;

    /// <summary>Reflections for the sight: 0 snow, 1 forest and desert.</summary>
    public Texture[] ScopeCupemap = [];

    public GameObject? ForestTree;
    public GameObject? InfraredBtn;
    public static Game_Handler? instance;
    public GameObject? directionallight;
    /// <summary>
    /// Megabytes, read only in the forest branch; it stays 0 under snow and desert.
    /// </summary>
    private int RAM;

    /// <summary>
    /// Picks between the S, F and D material sets in DressProps, which tests for Snow and Desert
    /// and treats the remaining value as forest.
    /// </summary>
    private enum Look
    {
        Snow,
        Forest,
        Desert,
    }

    /// <summary>The look an environment code gives: 2 and 5 snow, 3 and 6 desert, anything else forest.</summary>
    public static Content.Theme ThemeOf(int checkEnv) => checkEnv switch
    {
        2 or 5 => Content.Theme.Snow,
        3 or 6 => Content.Theme.Desert,
        _ => Content.Theme.Forest,
    };

    protected override void Awake()
    {
        instance = this;
        AudioListener.Pause = false;
        // Code 5 leads to snow and 6 to desert, while 0, 1 or 4 falls through to forest, so an
        // unknown code still gives a dressed scene.
        switch (ThemeOf(MM_Script.CheckEnv))
        {
            case Content.Theme.Snow:
                DressSnow();
                break;
            case Content.Theme.Desert:
                DressDesert();
                break;
            default:
                DressForest();
                break;
        }
    }

    /// <summary>
    /// Switches only the objects it names; the others, such as the rain, keep the state the scene
    /// gave them.
    /// </summary>
    private void DressSnow()
    {
        Show(water, true);
        Show(Snowfalling, true);
        Show(SnowSound, true);
        Show(directionallight, false);
        Fog(0.013f, Color.FromBytes(152, 152, 152));
        Sky(0, 0);
        SetTerrain(Snowterrain);
        DressProps(Look.Snow);
    }

    private void DressDesert()
    {
        Show(water, false);
        Show(Raining, false);
        Show(ForestSound, true);
        Show(ForestTree, true);
        Fog(0.005f, Color.FromBytes(63, 36, 3));
        // Desert has its own sky at index 2 but shares reflection 1 with the forest.
        Sky(2, 1);
        SetTerrain(desertterrain);
        DressProps(Look.Desert);
    }

    private void DressForest()
    {
        Show(water, true);
        Show(ForestSound, true);
        Show(ForestTree, true);
        Show(Raining, false);
        Fog(0.005f, Color.FromBytes(63, 36, 3));
        Sky(1, 1);
        // On a device that is not a desktop, 2999 MB takes the low-detail terrain, 3001 the full
        // one, and 3000 changes nothing.
        RAM = SystemInfo.SystemMemorySize;
        // Desktops keep the scene's terrain; so does a device of exactly the threshold.
        if (SystemInfo.DeviceType != DeviceType.Desktop)
        {
            if (RAM < LowMemoryMb) SetTerrain(forestterrainlow);
            else if (RAM > LowMemoryMb) SetTerrain(forestterrain);
        }
        DressProps(Look.Forest);
    }

    private static void Show(GameObject? target, bool value)
    {
        if (target != null) target.SetActive(value);
    }

    private static void Fog(float density, Color color)
    {
        RenderSettings.Fog = true;
        RenderSettings.FogDensity = density;
        RenderSettings.FogColor = color;
    }

    private void Sky(int sky, int reflection)
    {
        // The unsigned cast turns a negative index into a huge one, so one comparison rejects both
        // ends. A bad index is logged and the current sky stays.
        if ((uint)sky < (uint)skyboxes.Length) RenderSettings.Skybox = skyboxes[sky];
        else DebugLog.LogError($"Game_Handler: no sky {sky} ({skyboxes.Length} skies)");
        if (ScopeMaterial is null) return;
        if ((uint)reflection < (uint)ScopeCupemap.Length) ScopeMaterial.SetTexture(CubeProperty, ScopeCupemap[reflection]);
        else DebugLog.LogError($"Game_Handler: no sight reflection {reflection} ({ScopeCupemap.Length} cube maps)");
    }

    private void SetTerrain(Material? material)
    {
        // Without a main terrain renderer the other chunks are left alone too, even if a material
        // is given.
        if (Terrain == null || material is null) return;
        Terrain.SharedMaterial = material;
        foreach (var part in TerrainParts)
            if (part != null) part.SharedMaterial = material;
    }
}
