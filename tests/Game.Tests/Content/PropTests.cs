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
            Assert.Null(r.Mesh!.Validate());
            Assert.InRange(r.Mesh.TriangleCount, 1, 1500);
            Assert.NotNull(r.SharedMaterial);
        }
        if (kind != PropKinds.Water) Assert.NotNull(template.GetComponent<Collider>());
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
        Assert.NotSame(forestTree.SharedMaterial, snowTree.SharedMaterial);
        Assert.Null(content.Props.Template("Spaceship"));
    }

    [Fact]
    public void WeatherAndSkiesAreReady()
    {
        Assert.NotNull(Weather.Snowfall().GetComponent<ParticleSystem>());
        Assert.NotNull(Weather.Rain().GetComponent<ParticleSystem>());
        foreach (var theme in Enum.GetValues<Theme>())
        {
            Assert.Equal(ShadingKind.Sky, content.Skies.For(theme).Shading);
            Assert.NotNull(content.Skies.ReflectionFor(theme));
        }
        Assert.NotSame(content.Skies.ReflectionFor(Theme.Snow), content.Skies.ReflectionFor(Theme.Desert));
    }
}
