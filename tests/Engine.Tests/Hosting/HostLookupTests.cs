/*
 * Tests the lookup helpers of HeadlessHost on one small scene, loaded in the constructor before
 * each test case. The scene has two objects named "Close" under different parents, one of them
 * below an inactive object, so that ambiguous names and inactive objects both occur. The singular
 * lookups throw InvalidOperationException unless they can settle on one result.
 */
namespace PrimalScope.Engine.Tests;

public sealed class HostLookupTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessOptions
    {
        Scenes =
        [
            new SceneDefinition("lookup", static () =>
            {
                var menu = new GameObject("Menu");
                var settings = new GameObject("Settings", menu.Transform);
                new GameObject("Close", settings.Transform).AddComponent<AudioSource>();
                var exit = new GameObject("Exit", menu.Transform);
                new GameObject("Close", exit.Transform).AddComponent<Light>();
                exit.SetActive(false);
                new GameObject("Hunter") { Tag = "Player" }.AddComponent<AudioSource>();
            }),
        ],
    });

    public HostLookupTests() => _host.LoadScene("lookup");

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// A path need not start at the root: "Settings/Close" is found although Settings is itself
    /// under Menu.
    /// </summary>
    [Theory]
    [InlineData("Settings/Close", "Settings")]
    [InlineData("Exit/Close", "Exit")]
    [InlineData("Menu/Exit/Close", "Exit")]
    public void APathOfParentNamesPicksOneObjectActiveOrNot(string path, string parent) =>
        Assert.Equal(parent, _host.Find(path).Transform.Parent!.GameObject.Name);

    /// <summary>
    /// Each name must be the direct parent of the next. Settings and Exit are siblings, and
    /// Menu/Close leaves out a level, so neither path matches.
    /// </summary>
    [Theory]
    [InlineData("Close", "more than one")]
    [InlineData("Settings/Exit", "no object")]
    [InlineData("Menu/Close", "no object")]
    public void AMissingOrAmbiguousPathSaysSo(string path, string message) =>
        Assert.Contains(message, Assert.Throws<InvalidOperationException>(() => _host.Find(path)).Message);

    [Fact]
    public void ComponentsAreFoundByTypeOnInactiveObjectsTooAndByTag()
    {
        Assert.Equal("Close", _host.FindOfType<Light>().Name);
        // The two are on Settings/Close and Hunter, which is why the singular lookup below throws.
        Assert.Equal(2, _host.FindAllOfType<AudioSource>().Count);
        Assert.Throws<InvalidOperationException>(() => _host.FindOfType<AudioSource>());
        Assert.Equal("Hunter", _host.FindWithTag("Player").Name);
        Assert.NotNull(_host.Find<AudioSource>("Settings/Close"));
        // The object exists but carries an AudioSource; the only Light is on Exit/Close.
        Assert.Throws<InvalidOperationException>(() => _host.Find<Light>("Settings/Close"));
    }
}
