namespace PrimalScope.Game.Content;

/// <summary>
/// The content that does not belong to a scene: sounds, images and skies are plain data, made once on first
/// use and shared by every scene after (so the sound device and the GPU upload them once).
/// </summary>
public sealed class SharedContent
{
    private static readonly Lazy<SharedContent> Shared = new(() => new SharedContent());

    private SharedContent()
    {
        Sounds = new GameSounds();
        Hud = new HudImages();
        Menus = new MenuImages();
        Skies = new Skies();
        TerrainMaterials = new TerrainMaterials();
    }

    /// <summary>The shared content, made on first use.</summary>
    public static SharedContent Instance => Shared.Value;

    public GameSounds Sounds { get; }

    public HudImages Hud { get; }

    public MenuImages Menus { get; }

    public Skies Skies { get; }

    public TerrainMaterials TerrainMaterials { get; }
}
