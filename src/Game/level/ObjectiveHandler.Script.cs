namespace PrimalScope.Game;

public partial class ObjectiveHandler
{
    public const string BarrelMessage = " Now Shoot Barral to Destroy Tank ";
    public const string FinalCheckPointMessage = " Go to the Final Check Point. ";
    public const string PrisonersFreeMessage = "Congratulations All prisoners are free Now";

    /// <summary>Seconds before a scripted follow-up completes the next objective by itself.</summary>
    public const float FollowUpDelay = 3f;

    public const float MessageShowDelay = 3f, MessageHideDelay = 8f;
    public const float NoteShowDelay = 0.1f, NoteHideDelay = 3f;

    /// <summary>What particular missions do when they reach a particular objective.</summary>
    public void level_caseScenerio()
    {
        switch (currentLevel, Progress)
        {
            case (1, 3):
                checklastobjective(BarrelMessage);
                break;
            case (1, 4):
                checklastobjective(FinalCheckPointMessage);
                break;
            case (2, 3):
                checklastobjective(PrisonersFreeMessage);
                Invoke(nameof(Progressed), FollowUpDelay);
                break;
            case (11, 2):
            case (12, 2):
                HideFirstObjectiveObject(1);
                Invoke(nameof(Progressed), FollowUpDelay);
                break;
            case (13, 2):
                HideFirstObjectiveObject(2);
                HideFirstObjectiveObject(3);
                break;
            case (14, 2):
                HideFirstObjectiveObject(1);
                break;
        }
    }

    private void HideFirstObjectiveObject(int entry)
    {
        var placed = AllObjectives[currentLevel].All[0].AsociatedObjects[entry].AObject;
        if (placed != null) placed.SetActive(false);
    }

    private float _messageEnds = float.NegativeInfinity;

    /// <summary>A mission message has been called and is waiting to show or showing (until it is hidden 8 s after the call).</summary>
    public bool MessagePending => Time.TimeSinceStart < _messageEnds;

    /// <summary>A mission message: shown 3 s after the call, hidden 8 s after it.</summary>
    public void checklastobjective(string text)
    {
        if (lastcheckpointtext != null) lastcheckpointtext.Value = text;
        _messageEnds = Time.TimeSinceStart + MessageHideDelay;
        Invoke(nameof(on_highlightedtext), MessageShowDelay);
        Invoke(nameof(off_highlightedtext), MessageHideDelay);
    }

    /// <summary>A short note for scene events: shown at once and hidden 3 s later.</summary>
    public void settextontext(string? settext)
    {
        if (lastcheckpointtext != null) lastcheckpointtext.Value = settext ?? "";
        Invoke(nameof(on_highlightedtext), NoteShowDelay);
        Invoke(nameof(off_highlightedtext), NoteHideDelay);
    }

    public void on_highlightedtext() => ShowMessagePanel(true);

    public void off_highlightedtext() => ShowMessagePanel(false);

    private void ShowMessagePanel(bool shown)
    {
        var panel = lastcheckpointtext != null ? lastcheckpointtext.Transform.Parent : null;
        if (panel != null) panel.GameObject.SetActive(shown);
    }
}
