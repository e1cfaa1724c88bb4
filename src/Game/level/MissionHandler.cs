namespace PrimalScope.Game;

/// <summary>
/// Populates the mission scene on its first frame: copies of each target template on random free slots, then
/// the listed objects switched on and off.
/// </summary>
public class MissionHandler : Behaviour
{
    /// <summary>0 free, 1 taken, per target slot.</summary>
    public int[] isallocated = [];

    /// <summary>Parent whose children are the target slots.</summary>
    public GameObject? Targets_Root;

    /// <summary>Parent whose children are the player's spawn points.</summary>
    public GameObject? Player_Root;

    /// <summary>Spawning happens only when this is at least 1.</summary>
    public int Total_TargetCount;

    private GameObject? MainPlayer;

    /// <summary>Copies to spawn of each template of <see cref="TargetsObject"/>.</summary>
    public int[] TargetCount = [];

    public GameObject?[] Targets_Position_Holder = [];
    public GameObject?[] Player_PositionHolder = [];
    public GameObject[] TargetsObject = [];
    public GameObject[] RandomPostions = [];
    public GameObject[] PlayerPostions = [];
#pragma warning disable CS0169, CS0414 // kept with the scene's other fields; nothing reads them
    private int EnvironmentNo;
    private bool isExist;
#pragma warning restore CS0169, CS0414
    private readonly int PlayerPosNo = 0;
    public GameObject?[] EnableObjects = [];
    public GameObject?[] DisableObjects = [];

    /// <summary>The player last placed by <see cref="ActiveMainPlayer"/>.</summary>
    public GameObject? Placed => MainPlayer;

    protected override void Start()
    {
        AssignedTarget_RandomPostion(0);
        Target_Instantiater();
        foreach (var item in EnableObjects)
            if (item != null) item.SetActive(true);
        foreach (var item in DisableObjects)
            if (item != null) item.SetActive(false);
    }

    public void AssignedTarget_RandomPostion(int TempIndex)
    {
        RandomPostions = ChildrenOf(Targets_Root);
        isallocated = new int[RandomPostions.Length];
    }

    public void AssignedPlayer_RandomPostion(int TempIndex) => PlayerPostions = ChildrenOf(Player_Root);

    public void Target_Instantiater()
    {
        if (Total_TargetCount < 1) return;
        for (var k = 0; k < TargetCount.Length; k++)
        {
            for (var n = 0; n < TargetCount[k]; n++) EnemyGenerator(k);
        }
    }

    public void EnemyGenerator(int TargetIndex)
    {
        if (RandomPostions.Length == 0 || (uint)TargetIndex >= (uint)TargetsObject.Length)
        {
            DebugLog.LogError($"MissionHandler: no slot or no template {TargetIndex}; nothing spawned");
            return;
        }
        var slot = TargetSlots.Take(isallocated, Rand.Range(0, RandomPostions.Length), nameof(MissionHandler));
        var at = RandomPostions[slot].Transform;
        Instantiate(TargetsObject[TargetIndex], at.Position, at.Rotation);
    }

    /// <summary>Puts <paramref name="player"/> on spawn point <c>PlayerPosNo</c>, facing its way, and shows it.</summary>
    public void ActiveMainPlayer(GameObject player)
    {
        if ((uint)PlayerPosNo >= (uint)PlayerPostions.Length) return;
        var point = PlayerPostions[PlayerPosNo].Transform;
        player.Transform.Position = point.Position;
        player.Transform.Rotation = point.Rotation;
        MainPlayer = player;
        player.SetActive(true);
    }

    private static GameObject[] ChildrenOf(GameObject? root)
    {
        if (root == null) return [];
        var t = root.Transform;
        var children = new GameObject[t.ChildCount];
        for (var i = 0; i < children.Length; i++) children[i] = t.GetChild(i).GameObject;
        return children;
    }
}
