namespace PrimalScope.Game;

/// <summary>
/// Runs the mission levels: every mission's chain of objectives, the objects each one shows and removes, the
/// player's moves between them, the kill counter, the countdown worked out from the enemies, the fade to black
/// between two objectives and the scripted messages of particular missions. The mission scene's events call it.
/// </summary>
public partial class ObjectiveHandler : Behaviour
{
    public static ObjectiveHandler? instance;

    /// <summary>One mission per level index.</summary>
    public Level[] AllObjectives = [];

    /// <summary>Full-screen overlay whose alpha runs the fade.</summary>
    public Image? toFade;

    public int currentLevel;
    private bool Started;

    /// <summary>Index of the current objective in the mission's chain.</summary>
    public int Progress;

    /// <summary>Enemies still to kill in the current kill objective; also the base of the countdown.</summary>
    public int Enemies;

    /// <summary>Message line of the scripted messages; its parent is the message panel.</summary>
    public Text? lastcheckpointtext;

    private bool fading;
    private bool fadeIn;
    private bool fadeOut;

    public int[] LevelsOrder = [];
    public Level[] AllObjectivesTemp = [];
    public GameObject?[] missionobj = [];

    /// <summary>The two player rigs, one per selectable character.</summary>
    public GameObject? players;
    public GameObject? players1;

    public Text? killedEnemies;
    public int TotalEnemies;
    public int KilledEnem;

    private Transform? Player;
#pragma warning disable CS0169 // kept with the scene's other fields; nothing reads it
    private int w;
#pragma warning restore CS0169

    /// <summary>Countdown seconds per enemy, by mission index: 80 up to 5, 60 up to 10, 40 after.</summary>
    public static float SecondsPerEnemy(int level) => level <= 5 ? 80f : level <= 10 ? 60f : 40f;

    /// <summary>Objectives are running: set by <see cref="InitObjeiveMech"/>.</summary>
    public bool IsStarted => Started;

    /// <summary>A fade to black and back is under way.</summary>
    public bool IsFading => fading;

    /// <summary>The fade is past its black point: the next objective's objects and player move are in place.</summary>
    public bool IsFadingBack => fading && fadeOut;

    /// <summary>The player rig the objectives move, or null when the saved choice picked none.</summary>
    public Transform? MovedPlayer => Player;

    /// <summary>The mission being played, or null when the scene has none for this index.</summary>
    public Level? Mission => (uint)currentLevel < (uint)AllObjectives.Length ? AllObjectives[currentLevel] : null;

    /// <summary>The objective being played, or null outside the chain.</summary>
    public Objective? Current => Mission is { } mission && (uint)Progress < (uint)mission.All.Length ? mission.All[Progress] : null;

    protected override void Awake()
    {
        var selection = Prefs.GetInt(SavedKeys.Selection);
        if (selection == 0) ChooseRig(players);
        else if (selection == 1) ChooseRig(players1);
        instance = this;
        AllObjectivesTemp = new Level[AllObjectives.Length];
        Array.Copy(AllObjectives, AllObjectivesTemp, AllObjectives.Length);
        currentLevel = Global_Scripts.CurrLevelIndex;
    }

    /// <summary>Shows the chosen rig without its own body in view and without its third part; it is the one moved.</summary>
    private void ChooseRig(GameObject? rig)
    {
        if (rig == null) return;
        rig.SetActive(true);
        var t = rig.Transform;
        if (t.ChildCount > 0)
        {
            var body = t.GetChild(0).GetComponent<SkinnedRenderer>();
            if (body != null) body.Enabled = false;
        }
        if (t.ChildCount > 2) t.GetChild(2).GameObject.SetActive(false);
        Player = t;
    }

    protected override void Start() => Started = false;

    protected override void Update()
    {
        if (!Started || !fading || toFade == null) return;
        var colour = toFade.Color;
        if (fadeIn)
        {
            if (colour.A < 1f)
            {
                toFade.Color = colour with { A = colour.A + Time.DeltaTime };
                return;
            }
            fadeIn = false;
            fadeOut = true;
            OutOfViewProcess();
        }
        else if (fadeOut)
        {
            if (colour.A > 0f)
            {
                toFade.Color = colour with { A = colour.A - Time.DeltaTime };
                return;
            }
            fading = false;
            fadeIn = false;
            fadeOut = false;
            toFade.GameObject.SetActive(false);
        }
    }

    /// <summary>Before the mission starts: the first objective's lists set the scene up.</summary>
    public void PreObjective()
    {
        Progress = 0;
        var first = AllObjectives[currentLevel].All[0];
        if (first.Use) ApplyLists(first);
    }

    /// <summary>Starts the mission at its first objective: enemies, countdown, objects, player and counter.</summary>
    public void InitObjeiveMech()
    {
        Progress = 0;
        Started = true;
        currentLevel = Global_Scripts.CurrLevelIndex;
        var objective = AllObjectives[currentLevel].All[Progress];
        if (objective.type == ObjectiveTypes.Kill) Enemies = objective.AsociatedObjects.Length;
        CalculateLevelTime();
        foreach (var entry in objective.AsociatedObjects) Bring(entry);
        if (objective.SwitchPlayer) SwitchPlayerPosition(objective.PositionRef);
        if (objective.Use) ApplyLists(objective);
        TotalEnemies = Enemies;
        ShowKills();
    }

    public void CalculateLevelTime()
    {
        if (Timer.timemanager != null) Timer.timemanager.time = Enemies * SecondsPerEnemy(Global_Scripts.CurrLevelIndex);
    }

    public void SwitchPlayerPosition(Transform? Position)
    {
        if (Player == null || Position == null) return;
        Player.Position = Position.Position;
    }

    private static void ApplyLists(Objective objective)
    {
        foreach (var item in objective.AsociatedObjectsToEnable)
            if (item != null) item.SetActive(true);
        foreach (var item in objective.AsociatedObjectsToDisable)
            if (item != null) item.SetActive(false);
    }

    /// <summary>Clones an entry's template at its place, or shows the placed object itself.</summary>
    private static void Bring(AssociatedObject entry)
    {
        if (entry.Prefab != null)
        {
            var at = entry.AObject != null ? entry.AObject.Transform : null;
            entry.Instanced = at != null ? Instantiate(entry.Prefab, at.Position, at.Rotation) : Instantiate(entry.Prefab);
        }
        else if (entry.AObject != null)
        {
            entry.AObject.SetActive(true);
        }
    }

    private void ShowKills()
    {
        if (killedEnemies != null) killedEnemies.Value = KilledEnem + "/" + TotalEnemies;
    }
}
