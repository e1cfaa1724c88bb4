using PrimalScope.Game.Content;

namespace PrimalScope.Game;

public static partial class MissionScene
{
    public const string StartLabel = "START";

    /// <summary>
    /// The mission's own parts of the gameplay screen: the briefing with its START button in place of the hunting
    /// objective panel, the kill counter in the hunted-animals box, the objective line, the message panel, the
    /// success panel's next button leading to the next mission, and the fade overlay over everything (returned).
    /// </summary>
    private static Image BuildMissionHud(GamePlay_GUI_Handler screen, ObjectiveHandler handler, MissionFlow flow, MissionPlan plan)
    {
        var skin = new GameSkin(SharedContent.Instance.Menus);
        var root = screen.GetComponent<RectLayout>()!;

        // The briefing takes the tutorial's place at the opening.
        screen.TutorialImg = null;
        // A ranger is not hunting: the start-of-play note makes way for the objective line.
        screen.Cfpanel = null;
        handler.killedEnemies = screen.HuntedAnimal;
        screen.HuntedAnimal = null;
        if (handler.killedEnemies != null) handler.killedEnemies.Value = "0/0";

        // Low on the screen, so the staged animals ahead stay in view above it.
        var briefing = skin.MakePanel(root, "MissionPanel", new Vector2(760f, 300f), $"MISSION {plan.Index + 1}", new Vector2(0f, 190f));
        var story = GameSkin.MakeReadout(briefing, "Story", Briefing(plan), 26, Color.White).Fill(34f, 70f, 34f, 96f);
        story.Alignment = TextAnchor.MiddleCenter;
        skin.MakeButton(briefing, "Start", StartLabel, flow.OnStart, 30).Place(Ui.Bottom, new Vector2(0f, -24f), new Vector2(240f, 64f));
        briefing.GameObject.SetActive(false);
        screen.ObjectivePanel = briefing.GameObject;

        // Above the sight's zoom readout and the corner readouts.
        var line = Ui.Text(root, "ObjectiveLine", "", 26, GameSkin.Gold).Place(Ui.Bottom, new Vector2(0f, -112f), new Vector2(840f, 40f)).Outlined(Color.Black, 2f);
        line.RaycastTarget = false;
        flow.objectiveLine = line;

        var panel = skin.MakePanel(root, "MessagePanel", new Vector2(820f, 96f), "", new Vector2(0f, -170f));
        panel.RaycastTarget = false;
        handler.lastcheckpointtext = GameSkin.MakeReadout(panel, "Message", "", 30, Color.White).Fill(20f, 10f, 20f, 10f);
        panel.GameObject.SetActive(false);

        var nextPath = root.Transform.Find("SuccessPanel/Next");
        var next = nextPath != null ? nextPath.GetComponent<Button>() : null;
        if (next != null)
        {
            next.OnClick.RemoveAllListeners();
            next.OnClick.AddListener(screen.OnTapNextMission);
        }

        var fade = Ui.Image(root, "Fade", null, new Color(0f, 0f, 0f, 0f)).Fill();
        fade.RaycastTarget = false;
        fade.GameObject.SetActive(false);
        return fade;
    }

    /// <summary>The briefing: the first objective's words and how many objectives the mission has.</summary>
    private static string Briefing(MissionPlan plan) =>
        $"{plan.Steps[0].Text}\n\n{plan.Steps.Count} objectives on the {plan.Ground.ToString().ToLowerInvariant()} reserve. Good luck, ranger.";
}
