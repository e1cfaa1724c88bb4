using PrimalScope.Game.Scenes;

namespace PrimalScope.Game.Tests;

public sealed class GallerySceneTests
{
    [Theory]
    [InlineData(Theme.Forest)]
    [InlineData(Theme.Snow)]
    [InlineData(Theme.Desert)]
    public void GalleryShowsEveryExhibitWithoutComplaint(Theme theme)
    {
        using var host = new HeadlessHost(new HeadlessOptions { Scenes = [GalleryScene.Definition(theme)] });
        host.LoadScene(GalleryScene.Name);
        host.Step(30);
        Assert.Equal(GalleryScene.Name, host.ActiveScene.Name);
        foreach (var s in CreatureKindTable.All) Assert.NotNull(GameObject.Find(s.Name));
        foreach (var r in RifleTable.All) Assert.NotNull(GameObject.Find(r.Name));
        foreach (var kind in PropKinds.All) Assert.NotNull(GameObject.Find(kind));
        Assert.NotNull(Camera.Main);
        Assert.Equal(new Skies().For(theme).Name, RenderSettings.Skybox!.Name);
        Assert.DoesNotContain(File.ReadAllLines(Path.Combine(host.DataFolder, "log.txt")), l => l.Contains("ERROR") || l.Contains("WARN"));
    }
}
