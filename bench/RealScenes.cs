/*
 * Builds the list of scenes the real-frames benchmark draws, with the helpers that bring each one
 * up on a host. All only describes them: the Start delegates run later, each on a new host, where
 * they load the scene, get past any briefing and raise the sight if asked. EveryFrame then steers
 * the look before each engine step. PlaceCreatures is called after Start, since it needs the
 * loaded level's creatures and main camera.
 */
using PrimalScope.Game;
using PrimalScope.Game.Content;
using PrimalScope.Kits;

namespace PrimalScope.Bench;

/// <summary>The scenes the real-frames benchmark draws, in order: menus, the heaviest level of each set in each environment, the busiest mission.</summary>
internal static class RealScenes
{
    private static readonly string[] Environments = ["forest", "snow", "desert"];

    public static List<RealScene> All()
    {
        var scenes = new List<RealScene>
        {
            new("menu", host => host.LoadScene(MenuScene.Name), Still),
            new("rifle-shop", host => host.LoadScene(RifleShopScene.Name), Still),
        };
        foreach (var set in new[] { LevelSet.Dino, LevelSet.Wild })
        {
            var level = Heaviest(set);
            for (var env = 0; env < Environments.Length; env++)
            {
                var name = $"{LevelTables.SetName(set)}-{Environments[env]}-{level + 1}";
                // Lambdas capture the loop's single env variable, and Start runs after the loop
                // has ended, when env is 3. These copies pin each scene to its own environment;
                // level is declared inside the foreach body and needs no copy.
                var (s, e) = ((int)set, env);
                scenes.Add(new RealScene($"{name}-open", host => StartLevel(host, s, e, level, sight: false), Pan));
                scenes.Add(new RealScene($"{name}-sight", host => StartLevel(host, s, e, level, sight: true), Pan));
            }
        }
        var mission = MissionBenchmark.Busiest();
        scenes.Add(new RealScene($"mission-{mission + 1}-open", host => StartMission(host, mission, sight: false), Pan));
        scenes.Add(new RealScene($"mission-{mission + 1}-sight", host => StartMission(host, mission, sight: true), Pan));
        var heaviestWild = Heaviest(LevelSet.Wild);
        // RealFramesBenchmark looks up creatures-12 and creatures-50 by exact name for its ratio,
        // so renaming either drops that goal without an error.
        foreach (var count in new[] { 12, 50 })
            scenes.Add(new RealScene($"creatures-{count}", host => StartLevel(host, (int)LevelSet.Wild, 0, heaviestWild, sight: false), Still, count));
        return scenes;
    }

    /// <summary>The level of <paramref name="set"/> with the most creatures.</summary>
    public static int Heaviest(LevelSet set)
    {
        var table = LevelTables.Current.For((int)set);
        // Needs at least one entry. The strict comparison below keeps the earliest on a tie:
        // counts of 8, 12 and 12 give the second entry's level.
        var best = table.Entries[0];
        foreach (var e in table.Entries)
            if (e.CreatureCount > best.CreatureCount) best = e;
        return best.Level;
    }

    private static void StartLevel(HeadlessHost host, int set, int environment, int level, bool sight)
    {
        GameScenes.StartLevel(set, environment, level, 0);
        host.LoadScene(GameplayScene.Name);
        ConfirmObjective(host);
        host.Step(30);
        if (sight) RaiseSight(host);
    }

    /// <summary>The mission opened from its briefing's START, the ranger at its start looking over the ground.</summary>
    private static void StartMission(HeadlessHost host, int mission, bool sight)
    {
        Global_Scripts.CurrLevelIndex = mission;
        host.LoadScene(MissionScene.Name);
        host.Step(1);
        host.Click(host.Find<Button>("MissionPanel/Start"));
        host.Step(30);
        if (sight) RaiseSight(host);
    }

    /// <summary>The sight up at its highest zoom.</summary>
    private static void RaiseSight(HeadlessHost host)
    {
        if (Gun.instance is not { } gun) return;
        gun.Zoom();
        // The floor gives index 0 rather than -1 when there are no zoom steps.
        gun.IndexZoom = Math.Max(0, gun.ZoomFOVLists.Length - 1);
        host.Step(60);
    }

    /// <summary>Clicks the briefing's OK, as the player would.</summary>
    public static void ConfirmObjective(HeadlessHost host)
    {
        var ok = FindActiveButton(host, "OK");
        if (ok is not null) host.Click(ok);
    }

    /// <summary>
    /// Matches the label's text but returns its direct parent, which must carry the Button, as that
    /// is what gets clicked. Null when nothing matches, and ConfirmObjective then does nothing.
    /// </summary>
    private static GameObject? FindActiveButton(HeadlessHost host, string label)
    {
        foreach (var o in host.Engine.SceneObjects)
            if (o.ActiveInHierarchy && o.GetComponent<Text>() is { } t && t.Value == label && o.Transform.Parent is { } p && p.GameObject.GetComponent<Button>() is not null)
                return p.GameObject;
        return null;
    }

    private static void Still(HeadlessHost host, int frame)
    {
    }

    /// <summary>A slow look left and right and a little up and down, the same every run.</summary>
    private static void Pan(HeadlessHost host, int frame)
    {
        // Sideways the path repeats every 240 frames, vertically every 480: frame 0 gives (6, 0)
        // and frame 120 gives (-6, 1.5).
        var t = frame / 120f * MathF.PI;
        host.Input.MovePointer(new Vector2(6f * MathF.Cos(t), 1.5f * MathF.Sin(t * 0.5f)));
    }

    /// <summary>Puts <paramref name="count"/> creatures (the level's own, cloned as needed) in rows in front of the view.</summary>
    public static void PlaceCreatures(HeadlessHost host, int count)
    {
        // Collected before any cloning, so Instantiate never runs while the scene's objects are
        // being walked.
        var creatures = new List<GameObject>();
        foreach (var o in host.Engine.SceneObjects)
            if (o.ActiveInHierarchy && o.Transform.Parent is null && o.GetComponent<AnimalHealth>() is not null) creatures.Add(o);
        if (creatures.Count == 0 || Camera.Main is not { } view) return;
        var template = creatures[0];
        while (creatures.Count < count) creatures.Add(EngineObject.Instantiate(template));
        for (var i = count; i < creatures.Count; i++) creatures[i].SetActive(false);
        // Dropping the vertical part keeps the rows level when the view is tilted. The view must
        // not point straight up or down, or no direction is left to normalise.
        var forward = view.Transform.Forward with { Y = 0f };
        forward = Vector3.Normalize(forward);
        var right = Vector3.Cross(Vector3.UnitY, forward);
        for (var i = 0; i < count; i++)
        {
            // Ten to a row: creature 12 falls in row 1, column -2.5, which is 31 units ahead and
            // -10 along right.
            var row = i / 10;
            var column = i % 10 - 4.5f;
            creatures[i].Transform.Position = view.Transform.Position + forward * (25f + row * 6f) + right * (column * 4f);
        }
    }
}
