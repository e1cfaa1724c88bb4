namespace PrimalScope.Game;

/// <summary>Keeps the follow camera behind and above its target, turning and rising smoothly, looking at it.</summary>
public class SmoothFollow : Behaviour
{
    /// <summary>Name of the object followed when no target is set.</summary>
    public const string DefaultTargetName = "Behind";

    public Transform? target;
    public float distance = 10f;
    public float height = 5f;
    public float heightDamping = 2f;
    public float rotationDamping = 3f;

    public void looktarget(Transform t) => target = t;

    protected override void LateUpdate()
    {
        if (target == null)
        {
            var behind = GameObject.Find(DefaultTargetName);
            // Without a "Behind" in the scene there is nothing to follow this frame.
            if (behind == null) return;
            target = behind.Transform;
        }
        var dt = Time.DeltaTime;
        var wantedYaw = target.EulerAngles.Y;
        var wantedHeight = target.Position.Y + height;
        var yaw = Mathf.LerpAngle(Transform.EulerAngles.Y, wantedYaw, rotationDamping * dt);
        var cameraHeight = Mathf.Lerp(Transform.Position.Y, wantedHeight, heightDamping * dt);
        var position = target.Position - Vector3.Transform(Vector3.UnitZ, QuaternionMath.Euler(0f, yaw, 0f)) * distance;
        position.Y = cameraHeight;
        Transform.Position = position;
        Transform.LookAt(target);
    }
}
