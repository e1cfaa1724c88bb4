namespace PrimalScope.Game;

/// <summary>Keeps a sign or a label facing a camera (the scene's main camera unless one is set), or faces it once.</summary>
public class LookAtCamera : Behaviour
{
    /// <summary>The camera to face; empty means the main camera, looked up on the first frame.</summary>
    public Camera? lookAtCamera;

    /// <summary>Face the camera once, on the first frame, and never turn again.</summary>
    public bool lookOnlyOnAwake;

    protected override void Start()
    {
        if (lookAtCamera == null) lookAtCamera = Camera.Main;
        if (lookOnlyOnAwake) LookCam();
    }

    protected override void Update()
    {
        if (!lookOnlyOnAwake) LookCam();
    }

    /// <summary>Turns the object so that its forward axis points at the camera.</summary>
    public void LookCam()
    {
        if (lookAtCamera != null) Transform.LookAt(lookAtCamera.Transform.Position);
    }
}
