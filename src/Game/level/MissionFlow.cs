namespace PrimalScope.Game;

/// <summary>
/// The mission scene's events around the objectives: the chain set up when the scene opens, the START button's
/// hand-over, each objective announced when it comes into view, objectives completed by their own tasks (all the
/// dogs of a kill objective dead, a checkpoint reached, the barrel shot, every cage open), enemies paused with
/// the game, and the mission won when the last objective is done.
/// </summary>
public class MissionFlow : Behaviour
{
    public ObjectiveHandler? objectives;
    public GamePlay_GUI_Handler? screen;
    public StatementAnimals? staging;

    /// <summary>The objective line that stays on screen while the objective runs.</summary>
    public Text? objectiveLine;

    /// <summary>The ranger's own view, seeing nothing past its lens while the staging camera shows the opening.</summary>
    public Camera? playerView;

    /// <summary>How far the ranger's view sees once the opening is over.</summary>
    public float playerViewFar = 1000f;

    /// <summary>What the ranger is told at each objective of the mission being played.</summary>
    public string[] objectiveTexts = [];

    private int _announced = -1;
    private int _faced = -1;
    private int _cagesOpened;
    private bool _paused;
    private bool _over;

    /// <summary>The mission's chain is done and its success is on its way.</summary>
    public bool Won => _over;

    protected override void Start()
    {
        // The countdown holds the world still at wake; the staged opening plays at full speed.
        Time.TimeScale = 1f;
        if (objectives != null) objectives.PreObjective();
    }

    /// <summary>The START button: the staged view hands over to the ranger and the first objective starts.</summary>
    public void OnStart()
    {
        if (staging != null) staging.MissionStart();
        if (playerView != null) playerView.FarClipPlane = playerViewFar;
        if (objectives != null) objectives.InitObjeiveMech();
        FaceObjective();
        if (screen != null) screen.OnObjectiveOk();
    }

    protected override void Update()
    {
        if (objectives == null || !objectives.IsStarted) return;
        var paused = Shown(screen != null ? screen.pausedPanel : null);
        var failed = Shown(screen != null ? screen.failedPanel : null);
        if (objectiveLine != null) objectiveLine.Enabled = !paused && !failed && !_over;
        // A message due while a panel is up would sit over it, frozen with the game.
        ShowMessages(!paused && !failed && !Shown(screen != null ? screen.successPanel : null));
        if (_over) return;
        if (paused != _paused)
        {
            _paused = paused;
            if (paused) objectives.Pauseenemies();
            else objectives.Resumeenemies();
        }
        if (objectives.ChainFinished)
        {
            Finish();
            return;
        }
        if (objectives.IsFadingBack) FaceObjective();
        if (objectives.IsFading) return;
        if (objectives.Progress != _announced) Announce(objectives.Progress);
        var current = objectives.Current;
        if (current is not null && current.type == ObjectiveTypes.Kill && objectives.Enemies <= 0) Complete();
    }

    private static bool Shown(GameObject? panel) => panel != null && panel.ActiveSelf;

    /// <summary>
    /// A ranger brought to an objective is turned the way its marker faces, once, so its objects are in view;
    /// the move itself keeps the ranger's heading.
    /// </summary>
    private void FaceObjective()
    {
        var current = objectives != null ? objectives.Current : null;
        var ranger = objectives != null ? objectives.MovedPlayer : null;
        if (current is null || !current.SwitchPlayer || current.PositionRef == null || ranger == null || _faced == objectives!.Progress) return;
        _faced = objectives.Progress;
        ranger.Rotation = QuaternionMath.Euler(0f, current.PositionRef.EulerAngles.Y, 0f);
    }

    /// <summary>Draws the message panel or not, leaving its showing and hiding to the objectives.</summary>
    private void ShowMessages(bool drawn)
    {
        var message = objectives!.lastcheckpointtext;
        if (message == null) return;
        message.Enabled = drawn;
        var panel = message.Transform.Parent;
        var backing = panel != null ? panel.GetComponent<Image>() : null;
        if (backing != null) backing.Enabled = drawn;
    }

    private void Announce(int objective)
    {
        _announced = objective;
        _cagesOpened = 0;
        var text = (uint)objective < (uint)objectiveTexts.Length ? objectiveTexts[objective] : "";
        // The objective line carries the words anyway; a mission's own message is not overwritten.
        if (!objectives!.MessagePending) objectives.settextontext(text);
        if (objectiveLine != null) objectiveLine.Value = text;
    }

    /// <summary>The current objective's task is done.</summary>
    public void Complete()
    {
        if (objectives == null || _over || objectives.IsFading || Global_Scripts.timeOver || !objectives.IsStarted) return;
        objectives.Progressed();
        if (objectives.ChainFinished) Finish();
    }

    /// <summary>A cage of the current rescue objective has been opened; the last one completes it.</summary>
    public void CageOpened()
    {
        _cagesOpened += 1;
        var current = objectives != null ? objectives.Current : null;
        if (current is not null && _cagesOpened >= current.AsociatedObjects.Length) Complete();
    }

    private void Finish()
    {
        _over = true;
        Global_Scripts.GameStarted = false;
        Global_Scripts.timeOver = true;
        if (objectiveLine != null) objectiveLine.Value = "";
        Invoke(nameof(Succeeded), GamePlay_GUI_Handler.SuccessDelay);
    }

    public void Succeeded()
    {
        if (screen != null) screen.Mission_Completed();
    }
}
