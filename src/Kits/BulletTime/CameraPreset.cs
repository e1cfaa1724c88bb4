namespace PrimalScope.Kits;

/// <summary>
/// What a bullet does with the scene's cameras at each moment of its flight. A <see cref="BallisticBullet"/> calls
/// the steps of its action camera's preset: shot (it starts flying), first detection (its long look-ahead at the
/// first step finds a hit receiver), target detection (a hit receiver comes within its near look-ahead) and target
/// hit. The base hands the detected target, or the hit point, to the action camera.
/// </summary>
public class CameraPreset : Behaviour
{
    /// <summary>The scene's action camera, found on the first frame when not set.</summary>
    public ActionCamera? ActionCamera;

    protected override void Start() => Initialize();

    /// <summary>Finds the scene's action camera; also run by whoever owns the preset when its own first frame is replaced.</summary>
    public void Initialize()
    {
        if (ActionCamera == null) ActionCamera = ActionCamera.FindInScene();
    }

    public virtual void OnShot(BallisticBullet bullet)
    {
    }

    public virtual void OnFirstDetected(RaycastHit hit, BallisticBullet bullet) => LookAtTarget(hit);

    public virtual void OnTargetDetected(RaycastHit hit, BallisticBullet bullet) => LookAtTarget(hit);

    public virtual void OnTargetHit(RaycastHit hit, BallisticBullet bullet)
    {
        if (ActionCamera != null) ActionCamera.LookAt(hit.Point);
    }

    private void LookAtTarget(RaycastHit hit)
    {
        if (ActionCamera == null) return;
        var receiver = hit.Collider.GetComponent<HitReceiver>();
        var root = receiver != null && receiver.RootObject != null ? receiver.RootObject : hit.Transform.Root.GameObject;
        ActionCamera.LookAt(root);
    }
}
