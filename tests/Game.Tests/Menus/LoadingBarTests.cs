/*
 * Checks how long the menu's loading routine keeps the old scene on screen and what the bar and
 * its label show meanwhile. One test goes through the real menu by calling OnOK; the others use
 * the Run helper, which builds a bare scene named "bar" where a Loader starts the routine with a
 * chosen step. Run steps one frame at a time until the active scene changes and returns the frame
 * count with the last label it read.
 */
namespace PrimalScope.Game.Tests;

public sealed class LoadingBarTests
{
    /// <summary>Runs the menus' load routine with a chosen step, as the rifle shop does with its faster bar.</summary>
    private sealed class Loader : Behaviour
    {
        public float Step;
        public Image? Bar;
        public Text? Percent;

        protected override void Start() => StartCoroutine(LoadingBar.Run(MM_Script.MissionScene, Step, Bar, Percent));
    }

    [Fact]
    public void OkFillsTheBarByTwoThousandthsAFrameAndSwitchesOnlyWhenItIsFull()
    {
        using var host = MenuHost.Start();
        var menu = MenuHost.Parts.Menu;
        menu.OnOK();
        Assert.True(AudioListener.Pause);
        Assert.True(MenuHost.Shown(menu.loading));
        Assert.False(MenuHost.Shown(menu.MainMenuPanel));
        var bar = menu.loadingBar!.GetComponent<Image>()!;
        // At 0.002 a frame, 250 frames make 0.5, so after 251 the label reads 50%.
        host.Step(251);
        Assert.Equal("<size=35>50%</size>", menu.loadingText!.Value);
        Assert.Equal("50%", menu.loadingText.VisibleText);
        Assert.Equal(35, menu.loadingText.Runs[0].Size);
        Assert.Equal(MenuScene.Name, host.ActiveScene.Name);
        Assert.True(host.StepUntil(() => host.ActiveScene.Name == MM_Script.MissionScene, 300));
        Assert.Equal(1f, bar.FillAmount);
    }

    [Theory]
    [InlineData(MM_Script.LoadingStep, 500)]
    [InlineData(0.005f, 200)]
    public void TheSwitchWaitsForAFullBarWhateverTheLoadSpeed(float step, int frames)
    {
        var run = Run(step, startFill: 0f);
        // A fill from empty takes 1 / step frames: 1 / 0.005 = 200. The three extra frames leave
        // room for start and switch.
        Assert.InRange(run.Frames, frames, frames + 3);
    }

    [Fact]
    public void AFullBarStillWaitsForTheLoadToReachNineTenths()
    {
        var run = Run(0.005f, startFill: 1f);
        // The background load climbs to 0.9 over three frames; the switch comes at the end of the frame after.
        Assert.InRange(run.Frames, 4, 6);
        Assert.Equal("<size=35>100%</size>", run.LastText);
    }

    private static (int Frames, string LastText) Run(float step, float startFill)
    {
        // Filled in by the scene builder, which runs during LoadScene, so it is null until then.
        Loader? loader = null;
        using var host = new HeadlessHost(new HeadlessOptions
        {
            Scenes =
            [
                new SceneDefinition("bar", () =>
                {
                    var canvas = Ui.Canvas();
                    loader = new GameObject("Loader").AddComponent<Loader>();
                    loader.Step = step;
                    loader.Bar = Ui.Image(canvas, "Bar", null);
                    loader.Bar.Type = ImageType.Filled;
                    loader.Bar.FillAmount = startFill;
                    loader.Percent = Ui.Text(canvas, "Percent", "");
                }),
                new SceneDefinition(MM_Script.MissionScene, static () => { }),
            ],
        });
        host.LoadScene("bar");
        var text = loader!.Percent!;
        var lastText = "";
        var frames = 0;
        // The cap is twice the longest expected fill of 500 frames; a load that hangs returns 1000
        // and fails the range checks.
        while (host.ActiveScene.Name == "bar" && frames < 1000)
        {
            // Read before the step, because the step may switch the scene and end the loop.
            lastText = text.Value;
            host.Step(1);
            frames++;
        }
        return (frames, lastText);
    }
}
