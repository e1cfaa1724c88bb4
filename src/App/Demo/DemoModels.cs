namespace PrimalScope.App.Demo;

/// <summary>The demo's procedural models: a low-poly tree, a rifle with a scope, and a sight-ring texture.</summary>
public static class DemoModels
{
    /// <summary>A trunk and two cones of foliage, about 9 units tall, coloured per vertex.</summary>
    public static Mesh Tree()
    {
        var b = new MeshBuilder { Color = new Color(0.36f, 0.25f, 0.16f) };
        b.AddCylinder(Vector3.Zero, 0.35f, 0.25f, 3f, 6);
        b.Color = new Color(0.16f, 0.36f, 0.18f);
        b.AddCylinder(new Vector3(0f, 2.2f, 0f), 2.4f, 0f, 4.2f, 8);
        b.Color = new Color(0.20f, 0.42f, 0.20f);
        b.AddCylinder(new Vector3(0f, 4.6f, 0f), 1.7f, 0f, 4.2f, 8);
        return b.Build("demo tree");
    }

    /// <summary>A scoped bolt-action rifle about 1.1 units long, pointing along +Z.</summary>
    public static Mesh Rifle()
    {
        var wood = new Color(0.45f, 0.28f, 0.14f);
        var steel = new Color(0.22f, 0.23f, 0.25f);
        var b = new MeshBuilder { Color = wood };
        b.AddBox(new Vector3(0f, -0.03f, -0.32f), new Vector3(0.07f, 0.14f, 0.36f));
        b.AddBox(new Vector3(0f, 0f, 0.08f), new Vector3(0.06f, 0.08f, 0.5f));
        b.Color = steel;
        b.AddBox(new Vector3(0f, 0.05f, -0.02f), new Vector3(0.05f, 0.05f, 0.26f));
        AlongZ(b, new Vector3(0f, 0.05f, 0.1f), 0.016f, 0.013f, 0.62f, 8);
        AlongZ(b, new Vector3(0f, 0.125f, -0.2f), 0.032f, 0.026f, 0.36f, 10);
        b.AddSphere(new Vector3(0.05f, 0.06f, -0.08f), 0.018f, 6, 4);
        return b.Build("demo rifle");
    }

    /// <summary>A tube from <paramref name="start"/> running <paramref name="length"/> units along +Z.</summary>
    private static void AlongZ(MeshBuilder b, Vector3 start, float startRadius, float endRadius, float length, int sides)
    {
        // The builder's cylinders stand on Y; a quarter turn about X lays them along Z.
        b.Transform = Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(start);
        b.AddCylinder(Vector3.Zero, startRadius, endRadius, length, sides);
        b.Transform = Matrix4x4.Identity;
    }

    /// <summary>A white ring with cross hairs on transparent, for the panel's filled image.</summary>
    public static Sprite Reticle()
    {
        const int size = 128;
        var texture = new Texture2D(size, size) { Name = "demo reticle" };
        texture.Fill(Color.Clear);
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            var dx = x - size / 2 + 0.5f;
            var dy = y - size / 2 + 0.5f;
            var r = MathF.Sqrt(dx * dx + dy * dy);
            var ring = r is > 52f and < 62f;
            var cross = (MathF.Abs(dx) < 2.2f || MathF.Abs(dy) < 2.2f) && r < 48f && r > 10f;
            if (ring || cross) texture.SetPixel(x, y, Color.White);
        }
        texture.Apply();
        return new Sprite(texture) { Name = "demo reticle" };
    }
}
