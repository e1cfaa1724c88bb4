namespace PrimalScope.Engine;

/// <summary>One mesh drawn once with one material: an opaque or transparent surface a camera sees.</summary>
public readonly struct SurfaceDraw
{
    internal SurfaceDraw(Renderer renderer, Mesh mesh, Material material, in Matrix4x4 world, SkinPose? skin, float depth)
    {
        Renderer = renderer;
        Mesh = mesh;
        Material = material;
        World = world;
        Skin = skin;
        Depth = depth;
    }

    /// <summary>The renderer it comes from.</summary>
    public Renderer Renderer { get; }

    /// <summary>The mesh at the level of detail chosen for this camera.</summary>
    public Mesh Mesh { get; }

    /// <summary>The material (plain white when the renderer has none).</summary>
    public Material Material { get; }

    /// <summary>Row-vector world matrix; identity for skinned surfaces, whose pose places every vertex.</summary>
    public Matrix4x4 World { get; }

    /// <summary>The bone pose of a skinned surface; null for a rigid mesh.</summary>
    public SkinPose? Skin { get; }

    /// <summary>Distance of the surface's centre in front of the camera, along its view direction.</summary>
    public float Depth { get; }
}
