/*
 * Checks how real time, scaled time and the fixed step relate, and how delayed calls and routines
 * follow them. A scene with one counting behaviour is loaded, the static Time settings are
 * changed, and the host is stepped by real seconds or by frames of a given length. The counter
 * records its fixed steps and stamps what fires with real time, which lets a test tell scaled
 * waits from unscaled ones.
 */
using System.Collections;

namespace PrimalScope.Engine.Tests.Core;

public sealed class ClockTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private sealed class Counter : Behaviour
    {
        public int Steps;
        public readonly List<string> Fired = [];
        protected internal override void FixedUpdate() => Steps++;
        public void Ping() => Fired.Add($"ping@{Time.RealtimeSinceStartup:0.0}");

        /// <summary>
        /// Returns a value and records nothing, so calling it by name tests that a result is
        /// accepted and dropped.
        /// </summary>
        public int Counted() => Fired.Count + Steps;

        private void Hidden() => Fired.Add("hidden");

        public IEnumerator Waits(YieldInstruction wait, string label)
        {
            yield return wait;
            Fired.Add($"{label}@{Time.RealtimeSinceStartup:0.0}");
        }
    }

    private Counter Load()
    {
        Counter? c = null;
        // The builder only runs when the scene is loaded, so the counter is still null until the
        // next call returns.
        _host.RegisterScene("clock", () => c = new GameObject("c").AddComponent<Counter>());
        _host.LoadScene("clock");
        return c!;
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.001f)]
    public void PhysicsStepsRunFiftyTimesPerRealSecondWhenTheStepFollowsTheScale(float scale)
    {
        var c = Load();
        Time.TimeScale = scale;
        Time.FixedDeltaTime = 0.02f * scale;
        // Loading has already run frames, so the count restarts here.
        c.Steps = 0;
        _host.StepSeconds(10f);
        // Step and scale shrink together, so 10 real seconds hold 10 / 0.02 = 500 steps at either
        // scale, give or take one at the edges.
        Assert.InRange(c.Steps, 499, 501);
    }

    [Fact]
    public void NearZeroTimeScaleNeitherStallsNorFloods()
    {
        var c = Load();
        Time.TimeScale = 0.0000001f;
        c.Steps = 0;
        var frames = _host.Engine.Clock.FrameCount;
        _host.StepSeconds(2f);
        Assert.Equal(120, _host.Engine.Clock.FrameCount - frames);
        // Two real seconds at 60 frames each make 120 frames, but only 0.0000002 scaled seconds,
        // far less than one 0.02 step.
        Assert.Equal(0, c.Steps);
        Time.FixedDeltaTime = 0.02f * 0.0000001f;
        _host.StepSeconds(2f);
        Assert.InRange(c.Steps, 99, 101);
    }

    [Fact]
    public void StepCapDropsTheBacklogAfterAStall()
    {
        var c = Load();
        c.Steps = 0;
        // A 5 s frame is worth 250 steps, but 8 run. The next 0.02 s frame adds just one, which
        // shows that the rest were dropped and not carried over.
        _host.Step(1, frameTime: 5f);
        Assert.Equal(8, c.Steps);
        _host.Step(1, frameTime: 0.02f);
        Assert.Equal(9, c.Steps);
    }

    [Fact]
    public void DelayedCallsAndRoutinesStretchWithTheTimeScaleButRealTimeWaitsDoNot()
    {
        var c = Load();
        Time.TimeScale = 0.5f;
        var start = Time.RealtimeSinceStartup;
        c.Invoke(nameof(Counter.Ping), 1f);
        c.StartCoroutine(c.Waits(new WaitForSeconds(1f), "scaled"));
        c.StartCoroutine(c.Waits(new WaitForSecondsRealtime(1f), "real"));
        _host.StepSeconds(3f);
        // Splits "label@time" and turns the time into seconds since the start of the test.
        var at = c.Fired.Select(f => (f.Split('@')[0], float.Parse(f.Split('@')[1], System.Globalization.CultureInfo.InvariantCulture) - start)).ToList();
        // One scaled second at scale 0.5 takes two real ones, so the real-time wait comes first at
        // about 1 s. The other two fall due together at about 2 s, and the delayed call is
        // expected ahead of the routine.
        Assert.Equal(["real", "ping", "scaled"], at.Select(a => a.Item1));
        Assert.InRange(at[0].Item2, 0.95f, 1.1f);
        Assert.InRange(at[1].Item2, 1.95f, 2.1f);
        Assert.InRange(at[2].Item2, 1.95f, 2.1f);
    }

    [Fact]
    public void DelayedCallsReachPrivateOperationsAndOnesWithAResult()
    {
        var c = Load();
        c.Invoke("Hidden", 0f);
        c.Invoke(nameof(Counter.Counted), 0f);
        c.InvokeRepeating(nameof(Counter.Ping), 0.1f, 0.1f);
        _host.StepSeconds(0.35f);
        Assert.Equal("hidden", c.Fired[0]);
        // One "hidden" plus pings at 0.1, 0.2 and 0.3 s make four.
        Assert.Equal(4, c.Fired.Count);
        Assert.True(c.IsInvoking(nameof(Counter.Ping)));
    }

    [Fact]
    public void CancelledAndInactiveDelayedCallsAreDropped()
    {
        var c = Load();
        c.Invoke(nameof(Counter.Ping), 0.5f);
        c.CancelInvoke(nameof(Counter.Ping));
        c.Invoke(nameof(Counter.Ping), 0.5f);
        // The second call is still pending here. It must not fire while the object is inactive,
        // nor be caught up after it wakes.
        c.GameObject.SetActive(false);
        _host.StepSeconds(1f);
        c.GameObject.SetActive(true);
        _host.StepSeconds(1f);
        Assert.Empty(c.Fired);
        Assert.False(c.IsInvoking(nameof(Counter.Ping)));
    }

    [Fact]
    public void RoutineStopsWithItsObjectsDeactivation()
    {
        var c = Load();
        // The condition is already true, so the routine would finish at its next check; only the
        // deactivation keeps the list empty.
        c.StartCoroutine(c.Waits(new WaitUntil(() => true), "never"));
        c.GameObject.SetActive(false);
        _host.Step(3);
        c.GameObject.SetActive(true);
        _host.Step(3);
        Assert.Empty(c.Fired);
    }
}
