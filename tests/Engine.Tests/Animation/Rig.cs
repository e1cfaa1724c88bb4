namespace PrimalScope.Engine.Tests.Animations;

// The namespace is plural so that "Animation" keeps naming the engine component throughout the test project.

/// <summary>A small animated object: "Rig" with an "Arm" child and a "Hand" below it, and clips that pose the arm.</summary>
internal static class Rig
{
    public static GameObject Create(string name = "Rig")
    {
        var root = new GameObject(name);
        var arm = new GameObject("Arm", root.Transform);
        _ = new GameObject("Hand", arm.Transform);
        return root;
    }

    public static Transform Arm(GameObject rig) => rig.Transform.Find("Arm")!;

    /// <summary>A clip that holds the arm at <paramref name="x"/> along X, turned <paramref name="yaw"/> degrees.</summary>
    public static AnimationClip Hold(string name, float x, float yaw = 0f, WrapMode wrap = WrapMode.Loop, float length = 1f)
    {
        var clip = new AnimationClip(name, length, wrap);
        clip.Part("Arm")
            .PositionKey(0f, new Vector3(x, 0f, 0f)).PositionKey(length, new Vector3(x, 0f, 0f))
            .EulerKey(0f, new Vector3(0f, yaw, 0f));
        return clip;
    }

    /// <summary>A clip that moves the arm from X 0 to X 1 over its length.</summary>
    public static AnimationClip Sweep(string name, WrapMode wrap, float length = 1f)
    {
        var clip = new AnimationClip(name, length, wrap);
        clip.Part("Arm").PositionKey(0f, Vector3.Zero).PositionKey(length, Vector3.UnitX);
        return clip;
    }
}
