/*
 * Checks how the weapon handle and the first-person look respond to input, recoil and hiding the
 * rifle. Build makes a player with a view camera, a rifle camera and two fake rifles under one
 * handle, and returns them as a Rig. The fakes write each command they receive to a list, so a
 * test drives the host's input, steps frames and compares that list or the look's own values.
 * Input and time scale are reached through static members, so the host must be disposed when a
 * test ends.
 */
namespace PrimalScope.Kits.Tests;

public sealed class SniperKitTests
{
    /// <summary>
    /// Logs commands instead of acting on them. Readiness, shot state and zoom level are fixed,
    /// while Zoomed, Slider and Overlay are plain fields that a test or Build sets.
    /// </summary>
    private sealed class FakeRifle : Behaviour, ISniperRifle
    {
        public readonly List<string> Calls = [];
        public bool Zoomed;
        public Slider? Slider;
        public Image? Overlay;

        public bool IsZooming => Zoomed;
        public bool IsReady => true;
        public bool ShotInFlight => false;
        public int ZoomLevelCount => 4;
        public int ZoomLevel => 0;
        public Slider? ZoomSlider => Slider;
        public Image? ScopeOverlay => Overlay;
        public void AttachView(Camera view) => Calls.Add("view " + view.FieldOfView);
        public void SetActive(bool active)
        {
            // The log entry comes first, then the real object is switched too, so the scene's
            // active state agrees with the last "on" or "off".
            Calls.Add(active ? "on" : "off");
            GameObject.SetActive(active);
        }
        public void Shoot() => Calls.Add("shoot");
        public void Zoom() => Calls.Add("zoom");
        public void ZoomToggle() => Calls.Add("toggle");
        public void ZoomDelta(int plus) => Calls.Add("delta " + plus);
        public void OffsetAdjust(Vector2 adj) => Calls.Add("offset");
        public void DropRounds() => Calls.Add("drop");
    }

    private sealed record Rig(HeadlessHost Host, FirstPersonLook Look, WeaponHandle Handle, FakeRifle[] Rifles, Camera RifleCamera);

    private static Rig Build()
    {
        FirstPersonLook? look = null;
        WeaponHandle? handle = null;
        Camera? rifleCamera = null;
        var rifles = new FakeRifle[2];
        var host = KitScene.Start(() =>
        {
            var player = new GameObject("Player");
            look = player.AddComponent<FirstPersonLook>();
            var view = new GameObject("View", player.Transform);
            var camera = view.AddComponent<Camera>();
            camera.FieldOfView = 60f;
            look.ViewPivot = view.Transform;
            var rifleView = new GameObject("RifleView", view.Transform);
            rifleCamera = rifleView.AddComponent<Camera>();
            var controller = new AnimatorController("rifle view");
            controller.AddBool(FirstPersonLook.ZoomParameter);
            rifleView.AddComponent<Animator>().Controller = controller;
            look.RifleCamera = rifleCamera;
            var canvas = Ui.Canvas();
            var weapons = new GameObject("Weapons", view.Transform);
            // The handle is added before its rifles exist and is given no list of them, so it has
            // to find them after the builder has gone on to create them.
            handle = weapons.AddComponent<WeaponHandle>();
            handle.ViewCamera = camera;
            for (var i = 0; i < rifles.Length; i++)
            {
                var go = new GameObject($"Rifle{i}", weapons.Transform);
                rifles[i] = go.AddComponent<FakeRifle>();
                rifles[i].Slider = Ui.Slider(canvas, "Zoom");
                rifles[i].Overlay = Ui.Image(canvas, "Scope", null);
                // Starts hidden, so a test that later finds it active knows that something
                // switched it on.
                rifles[i].Overlay!.GameObject.SetActive(false);
                // Leaves only the second rifle active, which is why the handle is expected to
                // start at index 1 and not at 0.
                if (i == 0) go.SetActive(false);
            }
        });
        return new Rig(host, look!, handle!, rifles, rifleCamera!);
    }

    [Fact]
    public void HandleStartsWithTheActiveRifleAndSetsTheZoomSlider()
    {
        var rig = Build();
        using var _ = rig.Host;
        Assert.Equal(1, rig.Handle.CurrentIndex);
        // Both rifles get the view and are switched off; only the chosen one is then switched on.
        // The 60 is the view camera's field of view from Build.
        Assert.Equal(["view 60", "off", "on"], rig.Rifles[1].Calls);
        Assert.Equal(["view 60", "off"], rig.Rifles[0].Calls);
        // Four zoom levels count from 0, so the slider ends at 4 - 1 = 3.
        Assert.Equal(3f, rig.Rifles[1].Slider!.MaxValue);
    }

    [Fact]
    public void DesktopControlsReachTheRifleOnlyWhilePlaying()
    {
        var rig = Build();
        using var _ = rig.Host;
        var input = rig.Host.Input;
        var rifle = rig.Rifles[1];
        // Drops the start-up entries so that the list holds only what the input below causes.
        rifle.Calls.Clear();
        input.PressButton(MouseButton.Left);
        input.Tap(Key.Z);
        input.Tap(Key.R);
        input.Scroll(-1f);
        rig.Host.Step();
        input.ReleaseButton(MouseButton.Left);
        input.ClickButton(MouseButton.Right);
        rig.Host.Step(2);
        // The order is that in which the controls are handled, not that of the input: the scroll
        // was queued fourth but its "delta -1" comes second. The right click follows a step later,
        // so "zoom" is last.
        Assert.Equal(["shoot", "delta -1", "toggle", "drop", "zoom"], rifle.Calls);
        Assert.True(Input.CursorCaptured);

        // A panel holds the world still: nothing reaches the rifle and the pointer is free.
        rifle.Calls.Clear();
        // Small but not zero, and it must still count as paused. The left button was released
        // above, so the next press is a new one.
        Time.TimeScale = 0.001f;
        input.PressButton(MouseButton.Left);
        rig.Host.Step(2);
        Assert.Empty(rifle.Calls);
        Assert.False(Input.CursorCaptured);
        Assert.False(rig.Look.LookEnabled);
    }

    [Fact]
    public void HoldBreathSteadiesTheAim()
    {
        var rig = Build();
        using var _ = rig.Host;
        rig.Host.Input.Press(Key.LeftShift);
        rig.Host.StepSeconds(1f);
        // Exact equality holds because one second is enough for the multiplier to reach its end
        // value, 0 while held and 1 after release.
        Assert.Equal(0f, rig.Look.BreathMultiplier);
        rig.Host.Input.Release(Key.LeftShift);
        rig.Host.StepSeconds(1f);
        Assert.Equal(1f, rig.Look.BreathMultiplier);
    }

    [Fact]
    public void TheViewTurnsWithTheMouseInTheSameFrameAndStopsWhenItStops()
    {
        var rig = Build();
        using var _ = rig.Host;
        rig.Host.Input.MovePointer(new Vector2(40f, -20f));
        rig.Host.Step();
        // The turn is split: yaw is on the look's own transform, pitch on the pivot below it.
        var yaw = rig.Look.Transform.EulerAngles.Y;
        var pitch = rig.Look.ViewPivot!.LocalEulerAngles.X;
        // A tenth of a degree per pixel, times the sensitivity: no easing spreads it over later frames.
        Assert.Equal(40f * 0.1f * rig.Look.Sensitivity, yaw, 3);
        rig.Host.Step(30);
        Assert.Equal(yaw, rig.Look.Transform.EulerAngles.Y, 4);
        Assert.Equal(pitch, rig.Look.ViewPivot.LocalEulerAngles.X, 4);
    }

    [Fact]
    public void RecoilTurnsTheViewUpAndFadesByATwentiethPerFrame()
    {
        var rig = Build();
        using var _ = rig.Host;
        rig.Look.RecoilPitch = 10f;
        rig.Host.Step();
        // One frame keeps 95 percent: 10 * 0.95 = 9.5. After 200 more frames about 0.0003 is left,
        // well under the 0.01 checked below.
        Assert.Equal(9.5f, rig.Look.RecoilPitch, 4);
        Assert.True(rig.Look.ViewPivot!.Forward.Y > 0.1f);
        rig.Host.Step(200);
        Assert.True(rig.Look.RecoilPitch < 0.01f);
    }

    [Fact]
    public void HidingTheRifleSwitchesItsCameraOffLaterAndOnlyWhileStillZoomed()
    {
        var rig = Build();
        using var _ = rig.Host;
        var animator = rig.RifleCamera.GetComponent<Animator>()!;
        var rifle = rig.Rifles[1];
        rifle.Zoomed = true;
        for (var i = 0; i < 12; i++)
        {
            // Passing false hides the rifle. The call is repeated every frame, and the camera must
            // still be on after twelve of them; it goes off within 0.15 s once the calls stop.
            rig.Look.HideRifle(false);
            rig.Host.Step();
        }
        Assert.True(animator.GetBool(FirstPersonLook.ZoomParameter));
        Assert.True(rig.RifleCamera.Enabled);
        rig.Host.StepSeconds(0.15f);
        Assert.False(rig.RifleCamera.Enabled);
        Assert.True(rifle.Overlay!.GameObject.ActiveSelf);

        rig.Look.HideRifle(true);
        // No step lies between the call and this check, so showing the rifle again takes effect at
        // once, unlike hiding it.
        Assert.True(rig.RifleCamera.Enabled);
        Assert.False(animator.GetBool(FirstPersonLook.ZoomParameter));

        // Lowered again before the delay: the camera stays on.
        rig.Look.HideRifle(false);
        rifle.Zoomed = false;
        // Much longer than the 0.15 s that was enough above, so the camera is on because Zoomed is
        // false and not because the delay is still running.
        rig.Host.StepSeconds(0.5f);
        Assert.True(rig.RifleCamera.Enabled);
    }
}
