/*
 * Drives SceneManager through a headless host with two scenes, each making one named object, so
 * finding "one" or "two" tells which scene was built. Load requests take effect on a later frame,
 * so the tests step the host between asking for a scene and checking it.
 */
namespace PrimalScope.Engine.Tests.Core;

public sealed class SceneTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessOptions
    {
        Scenes = [new SceneDefinition("first", () => _ = new GameObject("one")), new SceneDefinition("second", () => _ = new GameObject("two"))],
    });

    public void Dispose() => _host.Dispose();

    [Fact]
    public void BackgroundLoadHoldsAtNineTenthsUntilActivationIsReleased()
    {
        _host.LoadScene("first");
        var op = SceneManager.LoadSceneAsync("second");
        op.AllowSceneActivation = false;
        // Thirty frames leave time for the load to go as far as it can while activation is held
        // back.
        _host.Step(30);
        Assert.Equal(0.9f, op.Progress, 3);
        Assert.False(op.IsDone);
        Assert.Equal("first", SceneManager.GetActiveScene().Name);
        op.AllowSceneActivation = true;
        // Releasing activation does not switch scenes by itself; the switch comes in the next
        // step.
        Assert.Equal("first", SceneManager.GetActiveScene().Name);
        _host.Step();
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal(("second", 1), (SceneManager.GetActiveScene().Name, SceneManager.GetActiveScene().BuildIndex));
        Assert.NotNull(GameObject.Find("two"));
        Assert.Null(GameObject.Find("one"));
    }

    [Fact]
    public void LoadByPositionAndReloadRebuildTheScene()
    {
        _host.LoadScene("first");
        var before = GameObject.Find("one");
        SceneManager.LoadScene(SceneManager.GetActiveScene().BuildIndex);
        _host.Step();
        // The local still holds the reference from before the reload, so this goes through
        // GameObject's own == operator, which Assert.Null would bypass.
        Assert.True(before == null);
        Assert.NotNull(GameObject.Find("one"));
        SceneManager.LoadScene(1);
        _host.Step();
        Assert.Equal("second", SceneManager.GetActiveScene().Name);
    }

    [Fact]
    public void UnknownSceneIsLoggedAndNothingChanges()
    {
        _host.LoadScene("first");
        SceneManager.LoadScene("nowhere");
        // The list holds positions 0 and 1, so 7 is out of range and must leave the active scene
        // alone, like the unknown name.
        SceneManager.LoadScene(7);
        _host.Step();
        Assert.Equal("first", SceneManager.GetActiveScene().Name);
        Assert.True(_host.Log.Contains("'nowhere' is not in the build list"));
    }
}
