using PrimalScope.Game.Content;

namespace PrimalScope.Game.Scenes;

/// <summary>
/// The gallery's close-up: Tab turns it on and off; one creature at a time stands on a slowly turning stage,
/// filling the view, and plays its clips in turn (idle, walk, run, attack, then the dead body's fall); the left
/// and right arrows step through the species.
/// </summary>
public sealed class GalleryTurntable : Behaviour
{
    /// <summary>Seconds each clip plays before the next.</summary>
    public const float ClipSeconds = 3.5f;

    /// <summary>Degrees a second the stage turns.</summary>
    public const float TurnSpeed = 24f;

    private static readonly string[] LivingClips = [CreatureClips.Idle, CreatureClips.Walk, CreatureClips.Run, CreatureClips.Attack];

    public CreatureCatalogue? Creatures;

    /// <summary>The gallery's own camera and name tags, hidden while the close-up shows.</summary>
    public Camera? Overview;
    public GameObject? OverviewLabels;

    /// <summary>The close-up's camera and caption.</summary>
    public Camera? StageCamera;
    public Text? Caption;

    /// <summary>Where the stage stands, on the gallery's floor.</summary>
    public Vector3 Stage;

    private GameObject? _shown;
    private float _clipTime;
    private float _turn;

    public bool IsOn { get; private set; }

    /// <summary>The creature (or dead body) on the stage now.</summary>
    public GameObject? Shown => _shown;

    /// <summary>The species on the stage, as an index into the catalogue.</summary>
    public int Species { get; private set; }

    /// <summary>The clip playing, 0 to 3 for the living clips and 4 for the dead body's fall.</summary>
    public int ClipIndex { get; private set; }

    protected override void Start() => Show(false);

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Tab)) Show(!IsOn);
        if (!IsOn || Creatures is null || Creatures.Entries.Count == 0) return;
        var count = Creatures.Entries.Count;
        if (Input.GetKeyDown(Key.Right)) Select((Species + 1) % count);
        else if (Input.GetKeyDown(Key.Left)) Select((Species + count - 1) % count);
        _clipTime += Time.DeltaTime;
        if (_clipTime >= ClipSeconds) PlayClip((ClipIndex + 1) % (LivingClips.Length + 1));
        _turn += TurnSpeed * Time.DeltaTime;
        if (_shown != null) _shown.Transform.Rotation = QuaternionMath.Euler(0f, _turn, 0f);
    }

    /// <summary>Turns the close-up on (with the current species) or off (back to the rows).</summary>
    public void Show(bool on)
    {
        IsOn = on;
        if (Overview != null) Overview.Enabled = !on;
        if (OverviewLabels != null) OverviewLabels.SetActive(!on);
        if (StageCamera != null) StageCamera.Enabled = on;
        if (Caption != null) Caption.GameObject.SetActive(on);
        if (on) Select(Species);
        else Clear();
    }

    public void Select(int species)
    {
        if (Creatures is null || (uint)species >= (uint)Creatures.Entries.Count) return;
        Species = species;
        Frame(Creatures.Entries[species]);
        PlayClip(0);
    }

    private void PlayClip(int index)
    {
        if (Creatures is null) return;
        var entry = Creatures.Entries[Species];
        ClipIndex = index;
        _clipTime = 0f;
        Clear();
        // The fall is the dead body's own clip; the living clips play on the living creature.
        var dead = index == LivingClips.Length;
        var template = dead ? entry.DeadBodies[0] : entry.Template;
        _shown = Instantiate(template, Stage, QuaternionMath.Euler(0f, _turn, 0f));
        var clip = dead ? CreatureClips.Died : LivingClips[index];
        var animation = _shown.GetComponent<Animation>();
        if (animation != null) animation.Play(clip);
        if (Caption != null) Caption.Value = $"{entry.Name.ToUpperInvariant()}  ·  {(dead ? "Fall" : clip)}    ← → species   Tab back";
    }

    /// <summary>Puts the stage camera where the creature fills most of the view.</summary>
    private void Frame(CreatureEntry entry)
    {
        if (StageCamera == null) return;
        var size = MathF.Max(entry.Height, entry.Length * 0.75f);
        var distance = size * 0.42f / MathF.Tan(StageCamera.FieldOfView * 0.5f * Mathf.Deg2Rad) + entry.Length * 0.5f;
        var target = Stage + new Vector3(0f, entry.Height * 0.5f, 0f);
        StageCamera.Transform.Position = target + new Vector3(0f, entry.Height * 0.25f, distance);
        StageCamera.Transform.LookAt(target);
    }

    private void Clear()
    {
        if (_shown != null) Destroy(_shown);
        _shown = null;
    }
}
