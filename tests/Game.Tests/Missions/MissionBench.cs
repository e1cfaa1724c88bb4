/*
 * Builds a bare scene in which objective tests can run one mission without its level. Start
 * creates the handler inactive, fills in its texts, fade image and missions, sets the saved
 * selection and level index, and only then activates it and runs a frame. That order matters
 * because the handler must find everything in place when it wakes. Tests then read the state
 * through the properties and move the mission on with Kill or through the handler itself.
 */
namespace PrimalScope.Game.Tests;

/// <summary>A small mission scene: the objectives, a countdown, the counter and message texts and the fade overlay.</summary>
internal sealed class MissionBench : IDisposable
{
    private MissionBench(HeadlessHost host, ObjectiveHandler handler)
    {
        Host = host;
        Handler = handler;
    }

    public HeadlessHost Host { get; }
    public ObjectiveHandler Handler { get; }
    public Text Counter => Handler.killedEnemies!;
    public Text Message => Handler.lastcheckpointtext!;
    /// <summary>
    /// The message text's parent, which Start leaves hidden.
    /// </summary>
    public GameObject MessagePanel => Handler.lastcheckpointtext!.Transform.Parent!.GameObject;
    public GameObject Overlay => Handler.toFade!.GameObject;
    /// <summary>
    /// Read from the static field on each use, not kept from Start.
    /// </summary>
    public Timer Timer => Timer.timemanager!;

    /// <summary>
    /// Mission <paramref name="level"/> made of <paramref name="kinds"/>, each objective with <paramref name="objects"/>
    /// placed objects (inactive, removed when it is left); the other missions up to it are single kill objectives.
    /// </summary>
    public static MissionBench Start(int level, ObjectiveTypes[] kinds, int objects = 1, Action<ObjectiveHandler>? build = null, int selection = 0)
    {
        // Assigned by the scene builder during LoadScene, so it is usable only after that call.
        ObjectiveHandler? made = null;
        var host = new HeadlessHost(new HeadlessOptions { Scenes = [new SceneDefinition("missions", () =>
        {
            new GameObject("Countdown").AddComponent<Timer>();
            var canvas = Ui.Canvas("Canvas");
            var root = Ui.Rect(canvas, "Root").Fill();
            var handlerObject = new GameObject("ObjectiveHandler");
            // Adding the component to an inactive object holds back its start-up until the fields
            // below are set.
            handlerObject.SetActive(false);
            var handler = handlerObject.AddComponent<ObjectiveHandler>();
            handler.killedEnemies = Ui.Text(root, "Kills", "", 20, Color.White);
            var panel = Ui.Rect(root, "MessagePanel");
            handler.lastcheckpointtext = Ui.Text(panel, "Message", "", 20, Color.White);
            panel.GameObject.SetActive(false);
            var fade = Ui.Image(root, "Fade", null).Fill();
            fade.Color = new Color(0f, 0f, 0f, 0f);
            fade.GameObject.SetActive(false);
            handler.toFade = fade;
            // At least 15 missions, more if the level lies beyond them: level 2 gives 15, level 20
            // gives 21.
            var missions = new Level[Math.Max(level + 1, 15)];
            for (var m = 0; m < missions.Length; m++)
                missions[m] = new Level { All = m == level ? Chain(m, kinds, objects) : Chain(m, [ObjectiveTypes.Kill], 2) };
            handler.AllObjectives = missions;
            // Runs after the missions are in place and before the handler wakes, so a test can
            // still change any of them.
            build?.Invoke(handler);
            made = handler;
        })] });
        Prefs.SetInt(SavedKeys.Selection, selection);
        Global_Scripts.CurrLevelIndex = level;
        host.LoadScene("missions");
        // Time scale is static, so it is set to normal speed before the handler's first frame.
        Time.TimeScale = 1f;
        made!.GameObject.SetActive(true);
        host.Step();
        return new MissionBench(host, made);
    }

    private static Objective[] Chain(int level, ObjectiveTypes[] kinds, int objects)
    {
        var chain = new Objective[kinds.Length];
        for (var i = 0; i < kinds.Length; i++)
        {
            var entries = new AssociatedObject[objects];
            for (var e = 0; e < objects; e++)
            {
                // The name encodes mission, objective and entry, all from zero: M2_O0_E1 is the
                // second object of mission 2's first objective.
                var placed = new GameObject($"M{level}_O{i}_E{e}");
                placed.SetActive(false);
                entries[e] = new AssociatedObject { DisableOnNext = true, AObject = placed };
            }
            chain[i] = new Objective { type = kinds[i], AsociatedObjects = entries };
        }
        return chain;
    }

    /// <summary>
    /// Looks in the handler's current level, so the indices refer to the mission being played.
    /// </summary>
    public GameObject Placed(int objective, int entry) => Handler.AllObjectives[Handler.currentLevel].All[objective].AsociatedObjects[entry].AObject!;

    /// <summary>
    /// Reports the kills one after another without running a frame between them; a test that needs
    /// one steps the host itself.
    /// </summary>
    public void Kill(int times)
    {
        for (var i = 0; i < times; i++) Handler.EnemyKilled();
    }

    public void Dispose() => Host.Dispose();
}
