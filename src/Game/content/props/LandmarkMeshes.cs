namespace PrimalScope.Game.Content;

/// <summary>The small landmarks of the hunting ground: wind-wheels on masts, and the lookouts' name signs.</summary>
internal static class LandmarkMeshes
{
    /// <summary>Height of a wind-wheel's mast; the rotor turns at its top.</summary>
    public const float MastHeight = 3.2f;

    /// <summary>Height of a sign's post; the board hangs at its top.</summary>
    public const float PostHeight = 2.3f;

    public const float BoardWidth = 2.8f, BoardHeight = 0.7f;

    private const int TextureWidth = 256, TextureHeight = 64;

    /// <summary>Four blades round a hub, turning about the forward (Z) axis.</summary>
    public static Mesh WindRotor()
    {
        var b = new MeshBuilder();
        b.Transform = Matrix4x4.CreateRotationX(MathF.PI / 2f);
        b.AddCylinder(new Vector3(0f, -0.12f, 0f), 0.14f, 0.1f, 0.24f, 8);
        for (var k = 0; k < 4; k++)
        {
            // Each blade a little twisted, as a wind-wheel's vanes are.
            b.Transform = Matrix4x4.CreateRotationY(0.35f) * Matrix4x4.CreateTranslation(0f, 0.95f, 0f) * Matrix4x4.CreateRotationZ(k * MathF.PI / 2f);
            b.AddBox(Vector3.Zero, new Vector3(0.3f, 1.6f, 0.04f));
        }
        return b.Build("wind_rotor");
    }

    /// <summary>A thin mast with the wheel's housing and tail vane on top; the rotor sits at (0, <see cref="MastHeight"/>, 0.32).</summary>
    public static Mesh WindMast()
    {
        var b = new MeshBuilder();
        b.AddCylinder(Vector3.Zero, 0.09f, 0.06f, MastHeight, 6);
        b.AddBox(new Vector3(0f, MastHeight, 0.05f), new Vector3(0.22f, 0.22f, 0.5f));
        b.AddBox(new Vector3(0f, MastHeight + 0.05f, -0.55f), new Vector3(0.03f, 0.45f, 0.7f));
        return b.Build("wind_mast");
    }

    public static Mesh SignPost() => new MeshBuilder().AddCylinder(Vector3.Zero, 0.08f, 0.07f, PostHeight, 6).Build("sign_post");

    /// <summary>The board: its face, towards +Z, shows the whole texture; its back and edges the texture's frame.</summary>
    public static Mesh SignBoard()
    {
        var b = new MeshBuilder();
        var (w, h) = (BoardWidth * 0.5f, BoardHeight * 0.5f);
        b.AddQuad(new Vector3(w, -h, 0.03f), new Vector3(w, h, 0.03f), new Vector3(-w, h, 0.03f), new Vector3(-w, -h, 0.03f));
        var back = b.VertexCount;
        b.AddBox(new Vector3(0f, 0f, -0.01f), new Vector3(BoardWidth + 0.08f, BoardHeight + 0.08f, 0.06f));
        var mesh = b.Build("sign_board");
        // The frame texel, so the back never shows the name mirrored.
        var uv = mesh.Uv!;
        for (var i = back; i < uv.Length; i++) uv[i] = new Vector2(0.01f, 0.02f);
        return mesh;
    }

    /// <summary>A name painted in capitals on a dark board with a light frame.</summary>
    public static Texture2D SignTexture(string name)
    {
        var c = new Canvas(TextureWidth, TextureHeight, Palette.Rgb(0xD8CBA8));
        c.RoundRect(4f, 4f, TextureWidth - 8f, TextureHeight - 8f, 6f, Palette.Rgb(0x3A2A1C));
        var scale = MathF.Min(3f, (TextureWidth - 24f) / MathF.Max(1f, PixelFont.Measure(name, 1f)));
        c.Text(name, (TextureWidth - PixelFont.Measure(name, scale)) * 0.5f, (TextureHeight - PixelFont.GlyphHeight * scale) * 0.5f, scale, Palette.Rgb(0xF2E6C4));
        return c.ToTexture("sign_" + name);
    }
}
