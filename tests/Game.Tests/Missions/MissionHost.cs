using PrimalScope.Kits;

namespace PrimalScope.Game.Tests;

/// <summary>
/// Starts the mission scene on a headless host at a chosen mission, and plays it as a scripted ranger would: it
/// walks up to each objective and shoots the dogs, the barrel and the cage locks with real bullets, and walks
/// into checkpoints.
/// </summary>
internal sealed class MissionHost : IDisposable
{
    /// <summary>How close the ranger walks up before a shot, in metres.</summary>
    private const float ShootingDistance = 9f;

    private MissionHost(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }
    public SceneLookup Scene => Host.Objects;
    public ObjectiveHandler Objectives => Scene.FindOfType<ObjectiveHandler>();
    public MissionFlow Flow => Scene.FindOfType<MissionFlow>();
    public GamePlay_GUI_Handler Screen => Scene.FindOfType<GamePlay_GUI_Handler>();
    public GameObject Ranger => Scene.FindWithTag(DamageCharacter.PlayerTag);

    public static MissionHost Start(int mission, Action? before = null)
    {
        var host = new HeadlessHost(new HeadlessOptions
        {
            Scenes = GameScenes.BuildList,
            Device = new DeviceProfile(4096, DeviceType.Desktop),
        });
        before?.Invoke();
        Global_Scripts.CurrLevelIndex = mission;
        host.LoadScene(MissionScene.Name);
        return new MissionHost(host);
    }

    public void PressStart() => Host.Click(Scene.Find<Button>("MissionPanel/Start"));

    /// <summary>Plays the current objective to its end; false when the mission has failed meanwhile.</summary>
    public bool PlayObjective()
    {
        var objective = Objectives.Current;
        if (objective is null) return Host.StepUntil(() => Flow.Won, maxFrames: 60);
        var progress = Objectives.Progress;
        bool Over() => Objectives.Progress != progress || Flow.Won || Failed;
        // A dog on the run can take a shot meant for where it stood: the ranger goes round again.
        for (var round = 0; round < 4 && !Over(); round++)
        {
            foreach (var entry in objective.AsociatedObjects)
            {
                var placed = entry.Instanced != null ? entry.Instanced : entry.AObject;
                if (placed == null || !placed.ActiveInHierarchy || Over()) continue;
                if (placed.GetComponent<PrisonDogcontroller>() != null) Shoot(Zone(placed.Transform, "Body")!, placed.Transform);
                else if (placed.GetComponent<MissionCheckpoint>() != null) WalkInto(placed.Transform.Position);
                else if (placed.GetComponentInChildren<FuelBarrel>() is { } barrel) Shoot(barrel.GetComponent<Collider>()!, barrel.Transform);
                else if (placed.GetComponentInChildren<CageLock>() is { } padlock) Shoot(padlock.GetComponent<Collider>()!, padlock.Transform);
            }
            Host.StepUntil(Over, maxFrames: 30);
        }
        return Host.StepUntil(Over, maxFrames: 600) && !Failed;
    }

    private static Collider? Zone(Transform part, string tag)
    {
        if (part.GameObject.Tag == tag && part.GetComponent<Collider>() is { } found) return found;
        for (var i = 0; i < part.ChildCount; i++)
            if (Zone(part.GetChild(i), tag) is { } below) return below;
        return null;
    }

    public bool Failed => Screen.failedPanel != null && Screen.failedPanel.ActiveSelf;

    /// <summary>Plays every objective, then waits for the success panel; false on a failure.</summary>
    public bool PlayToTheEnd()
    {
        PressStart();
        Host.Step(2);
        var guard = 0;
        while (!Flow.Won && guard++ < 40)
        {
            Host.StepUntil(() => !Objectives.IsFading, maxFrames: 300);
            if (Flow.Won) break;
            if (!PlayObjective()) return false;
        }
        return Host.StepUntil(() => Screen.successPanel!.ActiveSelf || Failed, maxFrames: 400) && !Failed;
    }

    /// <summary>Walks up to where the collider's middle is in plain sight, <paramref name="owner"/> first in line, and fires a bullet at it from the ranger's eyes.</summary>
    public void Shoot(Collider target, Transform owner)
    {
        var aim = target.Bounds.Center;
        var eye = Eye;
        for (var i = 0; i < 24; i++)
        {
            var from = Ranger.Transform.Position;
            var flat = new Vector3(from.X - aim.X, 0f, from.Z - aim.Z);
            var bearing = MathF.Atan2(flat.X, flat.Z) + i * MathF.PI / 6f;
            StandAt(aim + new Vector3(MathF.Sin(bearing), 0f, MathF.Cos(bearing)) * (i < 12 ? ShootingDistance : ShootingDistance / 2f));
            eye = Eye;
            if (Physics.Raycast(eye, Vector3.Normalize(aim - eye), out var hit, 100f) && (hit.Collider.Transform == owner || hit.Collider.Transform.IsChildOf(owner))) break;
        }
        var shot = new GameObject("ScriptedShot");
        shot.SetActive(false);
        shot.Transform.Position = eye;
        shot.Transform.Forward = Vector3.Normalize(aim - eye);
        shot.AddComponent<BallisticBullet>().Damage = 50;
        shot.SetActive(true);
        Host.Step(20);
    }

    private Vector3 Eye => Ranger.Transform.Position + new Vector3(0f, GameplayRig.EyeHeight, 0f);

    /// <summary>Walks the last metres into a checkpoint through the character controller.</summary>
    public void WalkInto(Vector3 point)
    {
        StandNear(point, 6f);
        var body = Ranger.GetComponent<CharacterController>()!;
        for (var i = 0; i < 60 && Objectives.Current?.type == ObjectiveTypes.Secure && !Objectives.IsFading; i++)
        {
            var to = point - Ranger.Transform.Position;
            to.Y = 0f;
            if (to.LengthSquared() < 0.01f) break;
            body.Move(Vector3.Normalize(to) * 0.2f + new Vector3(0f, -0.1f, 0f));
            Host.Step();
        }
    }

    /// <summary>Puts the ranger on the ground <paramref name="distance"/> metres short of <paramref name="point"/>, on the way from where it stands.</summary>
    public void StandNear(Vector3 point, float distance)
    {
        var from = Ranger.Transform.Position;
        var flat = new Vector3(from.X - point.X, 0f, from.Z - point.Z);
        StandAt(point + (flat.LengthSquared() > 1e-4f ? Vector3.Normalize(flat) : Vector3.UnitZ) * distance);
    }

    /// <summary>Puts the ranger on the ground at <paramref name="stand"/>, as if it had walked there.</summary>
    private void StandAt(Vector3 stand)
    {
        stand.Y = Physics.Raycast(stand + new Vector3(0f, 300f, 0f), -Vector3.UnitY, out var ground, 600f) ? ground.Point.Y + 0.1f : stand.Y;
        Ranger.Transform.Position = stand;
        Host.Step(2);
    }

    public void Dispose() => Host.Dispose();
}
