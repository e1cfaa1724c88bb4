namespace PrimalScope.Game;

/// <summary>
/// Turns the level chosen in the menus into a playable hunting level; the scene's singleton. On wake it applies the
/// level's tables (target count, countdown) and switches on the level's content group; on its first frame it collects
/// the target slots and spawn points and puts the player at a random spawn point.
/// </summary>
public partial class LevelsHandler : Behaviour
{
    /// <summary>Level sets of this length or longer have no content group at that index.</summary>
    public const int DinoLevelCount = 30;

    public const int AllLevelCount = 120;

    public GameObject? player;
    public GameObject? playerposition;
    public static LevelsHandler? instance;
    public int[] isallocated = [];
    public GameObject? Targets_Root;
    public GameObject? Player_Root;
    public GameObject? AllLevels;
    public GameObject? DinoLevels;

    /// <summary>Target count of the current level.</summary>
    public int Total_TargetCount;

    /// <summary>The player object last moved and activated by <see cref="ActiveMainPlayer"/>.</summary>
    internal GameObject? MainPlayer;

    public float[] TimeCount = [];
    public int[] TargetCount = [];
    public GameObject[] Targets_Position_Holder = [];
    public GameObject[] Player_PositionHolder = [];
    public Material[] DummyMaterials = [];
    public Material[] StandredMaterial = [];
    public GameObject[] Animals = [];
    public GameObject[] AnimalLungs = [];
    public GameObject[] AnimalBrain = [];
    public GameObject[] AnimalHeart = [];
    public GameObject? TargetsObject;
    public GameObject[] RandomPostions = [];
    public GameObject[] PlayerPostions = [];

    /// <summary>Spawn point used by <see cref="ActiveMainPlayer"/>.</summary>
    private const int PlayerPosNo = 0;

    public static bool Played_once;
    public static bool isReached;

    public Renderer? TerrainMesh;
    public Material? ForestTerrain;
    public Material? SnowTerrain;
    public Material? TransparentTerrain;

    protected override void Awake()
    {
        instance = this;
        WakeThermal();
        var level = Global_Scripts.CurrLevelIndex;
        Total_TargetCount = Entry(TargetCount, level, nameof(TargetCount), 0);
        var countdown = Timer.timemanager;
        if (countdown != null) countdown.time = Entry(TimeCount, level, nameof(TimeCount), Timer.DefaultTime);
        else DebugLog.LogError("LevelsHandler: the countdown has not woken; the level keeps its default time");
        ActivateContentGroup(level);
    }

    /// <summary>The content group switched on for this level, filled once the player stands at a spawn point.</summary>
    private LevelContent? _content;

    // Placing the player and laying the level out around it is the heavy part of a level's start: it happens behind the loading bar.
    protected override bool StartsWhileLoading => true;

    protected override void Start()
    {
        AssignedTarget_RandomPostion(0);
        AssignedPlayer_RandomPostion(0);
        var field = HuntingField.instance;
        if (field != null) field.LayOut();
        if (_content != null) _content.Fill();
    }

    private void ActivateContentGroup(int level)
    {
        var mode = MM_Script.CheckAnimal;
        var groups = mode == 1 && level <= DinoLevelCount ? DinoLevels
            : mode == 2 && level <= AllLevelCount ? AllLevels
            : null;
        if (groups == null) return;
        // The level count itself passes the range test above but has no group; it is skipped, not a crash.
        var children = groups.Transform;
        if ((uint)level < (uint)children.ChildCount)
        {
            var group = children.GetChild(level).GameObject;
            group.SetActive(true);
            _content = group.GetComponent<LevelContent>();
        }
        else DebugLog.LogError($"LevelsHandler: {groups.Name} has no content group {level} ({children.ChildCount} groups)");
    }

    /// <summary>Collects the target slots (the children of <see cref="Targets_Root"/>), all free.</summary>
    public void AssignedTarget_RandomPostion(int TempIndex)
    {
        RandomPostions = Children(Targets_Root);
        isallocated = new int[RandomPostions.Length];
    }

    /// <summary>Collects the spawn points and moves the player to one drawn at random, facing as it faces.</summary>
    public void AssignedPlayer_RandomPostion(int TempIndex)
    {
        PlayerPostions = Children(Player_Root);
        if (PlayerPostions.Length == 0)
        {
            DebugLog.LogError("LevelsHandler: no player spawn points; the player stays where the scene put it");
            return;
        }
        var point = PlayerPostions[Rand.Range(0, PlayerPostions.Length)].Transform;
        if (player != null) player.Transform.SetPositionAndRotation(point.Position, point.Rotation);
    }

    /// <summary>Moves <paramref name="player"/> to the chosen spawn point, facing as it faces, and activates it.</summary>
    public void ActiveMainPlayer(GameObject player)
    {
        if (player == null) return;
        if ((uint)PlayerPosNo < (uint)PlayerPostions.Length)
        {
            var point = PlayerPostions[PlayerPosNo].Transform;
            player.Transform.SetPositionAndRotation(point.Position, point.Rotation);
        }
        MainPlayer = player;
        player.SetActive(true);
    }

    private static GameObject[] Children(GameObject? root)
    {
        if (root == null) return [];
        var t = root.Transform;
        var result = new GameObject[t.ChildCount];
        for (var i = 0; i < result.Length; i++) result[i] = t.GetChild(i).GameObject;
        return result;
    }

    private static T Entry<T>(T[] table, int level, string name, T fallback) where T : struct
    {
        if ((uint)level < (uint)table.Length) return table[level];
        DebugLog.LogError($"LevelsHandler: {name} has no entry for level {level} ({table.Length} levels); using {fallback}");
        return fallback;
    }
}
