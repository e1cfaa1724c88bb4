/*
 * Checks which renderers the engine's registry lists, and how cloned materials, trails and skinned
 * meshes behave. Each test gets its own headless host, so registry counts start from nothing.
 * Objects are created without naming the host, yet they show up in its registry; only the trail
 * test needs the host to step.
 */
namespace PrimalScope.Engine.Tests.Rendering;

public sealed class RenderRegistryTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private RenderRegistry Registry => _host.Engine.Rendering;

    [Fact]
    public void RenderersRegisterWhileEnabledAndTemplatesNever()
    {
        var template = new GameObject("template");
        template.AddComponent<MeshRenderer>();
        template.MakeTemplate();
        var live = new GameObject("live").AddComponent<MeshRenderer>();
        // Only the live renderer counts: turning the first object into a template took its
        // renderer off the list.
        Assert.Equal(1, Registry.MeshRenderers.Count);

        // A clone of a template is an ordinary live object, so its renderer registers.
        var clone = EngineObject.Instantiate(template);
        Assert.Equal(2, Registry.MeshRenderers.Count);
        // Both ways out are covered: disabling the component and deactivating its object.
        live.Enabled = false;
        clone.SetActive(false);
        Assert.Equal(0, Registry.MeshRenderers.Count);
        live.Enabled = true;
        Assert.Same(live, Registry.MeshRenderers[0]);
    }

    [Fact]
    public void ClonedRendererHasItsOwnMaterialOnlyWhenAskedFor()
    {
        var shared = new Material(Color.Red);
        var original = new GameObject("o").AddComponent<MeshRenderer>();
        original.SharedMaterial = shared;
        var copy = EngineObject.Instantiate(original);
        Assert.Same(shared, copy.SharedMaterial);
        // Reading Material gives the copy a material of its own, so the blue does not reach the
        // shared one. From then on SharedMaterial returns that same private material.
        copy.Material.Color = Color.Blue;
        Assert.Equal(Color.Red, original.SharedMaterial!.Color);
        Assert.NotSame(shared, copy.SharedMaterial);
        Assert.Same(copy.Material, copy.SharedMaterial);
    }

    [Fact]
    public void TrailKeepsPointsForItsTimeThenLetsThemGo()
    {
        var trail = new GameObject("trail").AddComponent<TrailRenderer>();
        trail.Time = 0.5f;
        trail.MinVertexDistance = 0.1f;
        // Each step moves 1 unit, well over the minimum distance, so each adds a point. A life of
        // 0.5 s at 0.05 s a step keeps about 10; the range leaves room for points right at the age
        // limit.
        for (var i = 0; i < 20; i++)
        {
            trail.Transform.Position = new Vector3(i, 0f, 0f);
            _host.Step(1, 0.05f);
        }
        Assert.InRange(trail.PointCount, 10, 12);
        Assert.Equal(new Vector3(19f, 0f, 0f), trail.GetPoint(trail.PointCount - 1).Position);
        trail.Emitting = false;
        // One second in all, twice the trail's time, with no new points coming in.
        _host.Step(20, 0.05f);
        Assert.Equal(0, trail.PointCount);
    }

    [Fact]
    public void SkinnedVerticesFollowTheirBones()
    {
        var root = new GameObject("creature");
        var leg = new GameObject("leg", root.Transform);
        leg.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        var skin = root.AddComponent<SkinnedRenderer>();
        skin.Mesh = new Mesh
        {
            Vertices = [new Vector3(0f, 2f, 0f), new Vector3(0f, 0f, 0f)],
            BoneIndices = [0, 1],
        };
        // Bone index 0 means the first name here and 1 the second. Binding takes the current pose
        // as the rest pose, so it has to come before the root and leg are moved.
        skin.BindByName("creature", "leg");
        root.Transform.Position = new Vector3(10f, 0f, 0f);
        leg.Transform.LocalRotation = QuaternionMath.Euler(0f, 0f, 90f);

        var positions = new Vector3[2];
        skin.Skin(positions, new Vector3[2]);
        // This vertex follows the root alone: (0, 2, 0) moved by 10 along X.
        Assert.True(Vector3.Distance(new Vector3(10f, 2f, 0f), positions[0]) < 1e-4f, $"{positions[0]}");
        // The leg's vertex hung 1 below the joint; turned a quarter about Z it now sits beside it.
        Assert.True(Vector3.Distance(new Vector3(10f, 1f, 0f) + QuaternionMath.Rotate(QuaternionMath.Euler(0f, 0f, 90f), -Vector3.UnitY), positions[1]) < 1e-4f, $"{positions[1]}");
    }
}
