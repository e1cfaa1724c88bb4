/*
 * Checks the prop templates, their distance meshes and materials, and the weather and skies that
 * go with each theme. The templates and skies come from one ContentFixture that xUnit builds once
 * and shares among the tests here, so a test that changed a template would affect the others.
 * Kinds feeds every prop kind to the mesh test, which passes each renderer on to
 * AssertCoarserFartherOfTheSameShape.
 */
namespace PrimalScope.Game.Tests.Content;

public sealed class PropTests(ContentFixture content) : IClassFixture<ContentFixture>
{
    public static TheoryData<string> Kinds()
    {
        var data = new TheoryData<string>();
        foreach (var k in PropKinds.All) data.Add(k);
        return data;
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void PropIsACheapSoundMeshWithItsCollider(string kind)
    {
        var template = content.Props.Template(kind)!;
        var renderers = template.GetComponentsInChildren<MeshRenderer>(true);
        Assert.NotEmpty(renderers);
        foreach (var r in renderers)
        {
            // Validate reports a problem by returning something, so null is the passing result.
            Assert.Null(r.Mesh!.Validate());
            // The limit holds for each renderer by itself, not for the prop's sum: two meshes of
            // 1000 triangles pass.
            Assert.InRange(r.Mesh.TriangleCount, 1, 1500);
            Assert.NotNull(r.SharedMaterial);
            AssertCoarserFartherOfTheSameShape(r);
        }
        // Water is the one kind excused from having a collider. For the rest it must sit on the
        // template's root, as children are not searched.
        if (kind != PropKinds.Water) Assert.NotNull(template.GetComponent<Collider>());
    }

    /// <summary>Each level farther has fewer triangles and fills about the same box as the full mesh.</summary>
    private static void AssertCoarserFartherOfTheSameShape(MeshRenderer r)
    {
        // Distance starts at 0, so even the first level must begin farther out than that. A
        // renderer without levels skips the loop and passes.
        var (mesh, from) = (r.Mesh!, 0f);
        foreach (var lod in r.Lods ?? [])
        {
            Assert.Null(lod.Mesh.Validate());
            Assert.True(lod.FromDistance > from, $"{lod.Mesh.Name} starts nearer than the level before it");
            Assert.True(lod.Mesh.TriangleCount < mesh.TriangleCount, $"{lod.Mesh.Name} is no coarser than the level before it");
            // Size is compared with the full mesh, not the level before, so small losses cannot
            // add up from level to level. A full box of 3 by 4 by 0 has a diagonal of 5 and allows
            // a difference of 0.75.
            var (size, full) = (lod.Mesh.Bounds.Size, r.Mesh!.Bounds.Size);
            Assert.True(Vector3.Distance(size, full) < 0.15f * full.Length(), $"{lod.Mesh.Name} is {size} across, the full mesh {full}");
            (mesh, from) = (lod.Mesh, lod.FromDistance);
        }
    }

    [Fact]
    public void BrickHouseHasBrickWoodAndRoof()
    {
        var house = content.Props.Template(PropKinds.BrickHouse)!.Transform;
        foreach (var part in new[] { "Walls", "Wood", "Roof" })
            Assert.NotNull(house.Find(part)!.GameObject.GetComponent<MeshRenderer>()!.SharedMaterial!.MainTexture);
    }

    [Fact]
    public void EachThemeHasItsOwnMaterials()
    {
        var snow = PropLibrary.Build(Theme.Snow);
        var forestTree = content.Props.Template(PropKinds.TreeDark)!.GetComponent<MeshRenderer>()!;
        var snowTree = snow.Template(PropKinds.TreeDark)!.GetComponent<MeshRenderer>()!;
        // Two material objects are required; whether they look different is not compared.
        Assert.NotSame(forestTree.SharedMaterial, snowTree.SharedMaterial);
        Assert.Null(content.Props.Template("Spaceship"));
    }

    [Fact]
    public void WeatherAndSkiesAreReady()
    {
        Assert.NotNull(Weather.Snowfall().GetComponent<ParticleSystem>());
        Assert.NotNull(Weather.Rain().GetComponent<ParticleSystem>());
        // The loop runs over the enum, so a newly added theme must have a sky and a reflection for
        // this to pass.
        foreach (var theme in Enum.GetValues<Theme>())
        {
            Assert.Equal(ShadingKind.Sky, content.Skies.For(theme).Shading);
            Assert.NotNull(content.Skies.ReflectionFor(theme));
        }
        Assert.NotSame(content.Skies.ReflectionFor(Theme.Snow), content.Skies.ReflectionFor(Theme.Desert));
    }
}
