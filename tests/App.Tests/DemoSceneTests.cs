/*
 * Runs the demo scene in a headless host and checks what has become of it after simulated time,
 * clicks or a slider drag. xUnit makes a new instance for each test, so the constructor loads a
 * fresh scene and Dispose ends the host. Objects are found by name, so renaming one in the scene
 * breaks its test.
 */
using PrimalScope.App.Demo;
using PrimalScope.App.Scenes;

namespace PrimalScope.App.Tests;

public sealed class DemoSceneTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessOptions { Scenes = BuildList.For(null) });

    public DemoSceneTests() => _host.LoadScene(DemoScene.Name);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TheDemoBuildsAndRunsWithoutErrors()
    {
        _host.StepSeconds(2f);
        var log = LogFile();
        Assert.DoesNotContain(" ERROR ", log);
        Assert.DoesNotContain(" WARN ", log);
        Assert.Equal(2, Camera.AllCameras.Count);
        Assert.NotNull(Camera.Main);
        Assert.True(GameObject.Find("Camp Fire")!.GetComponentInChildren<ParticleSystem>()!.ParticleCount > 0);
        Assert.True(GameObject.Find("Bird")!.GetComponent<TrailRenderer>()!.PointCount > 1);
        Assert.True(RenderSettings.Fog);
    }

    /// <summary>
    /// The host is still running when this reads, so the file is opened with ReadWrite sharing to
    /// get along with a handle that still writes to it.
    /// </summary>
    private string LogFile()
    {
        using var file = new FileStream(Path.Combine(_host.DataFolder, "log.txt"), FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(file).ReadToEnd();
    }

    [Fact]
    public void AnimalsWalkAndSwingTheirLegs()
    {
        var deer = GameObject.Find("Deer")!;
        var leg = deer.Transform.FindDeep("Leg FL")!;
        var start = (deer.Transform.Position, leg.LocalRotation);
        _host.StepSeconds(0.5f);
        // More than 0.5 units in half a second means the deer averages over one unit a second.
        Assert.True(Vector3.Distance(start.Position, deer.Transform.Position) > 0.5f);
        Assert.NotEqual(start.LocalRotation, leg.LocalRotation);
    }

    [Fact]
    public void TheFogButtonTogglesFogAndSaysSo()
    {
        var button = GameObject.Find("Fog Button")!;
        _host.Click(button);
        // The frames between click and check let the scene react before the result is read.
        _host.Step(2);
        Assert.False(RenderSettings.Fog);
        Assert.Equal("Fog: off", button.GetComponentInChildren<Text>()!.Value);
        _host.Click(button);
        _host.Step(2);
        Assert.True(RenderSettings.Fog);
    }

    [Fact]
    public void TheSliderSetsTheCameraSpeed()
    {
        var slider = GameObject.Find("Speed Slider")!.GetComponent<Slider>()!;
        _host.DragSlider(slider, 1f);
        _host.Step(2);
        Assert.Equal(slider.MaxValue, Camera.Main!.GameObject.GetComponent<CameraOrbit>()!.DegreesPerSecond, 0.5f);
    }
}
