/*
 * Drives an Animator through a headless engine and checks which state it is in, what its
 * parameters read and where the arm it poses ends up. A test builds a controller, attaches it to a
 * fresh rig, sets parameters, steps the host and asserts between the steps, so the step counts are
 * part of what is tested. Setting a parameter changes nothing by itself; the state moves on a
 * later step. xUnit makes a new instance of the class for each test, so hosts are not shared.
 */
namespace PrimalScope.Engine.Tests.Animations;

public sealed class AnimatorTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private static Animator Attach(AnimatorController controller)
    {
        var animator = Rig.Create().AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    /// <summary>A lion: walks until hit (from any state), plays the hit once, then walks again.</summary>
    private static AnimatorController Lion()
    {
        var controller = new AnimatorController("lion");
        controller.AddTrigger("Hit");
        var walk = controller.AddState("Walk", Rig.Hold("Walk", 0f));
        var hit = controller.AddState("Hit", Rig.Sweep("Hit", WrapMode.Once, length: 0.5f));
        controller.AddAnyStateTransition(hit, 0.1f).If("Hit");
        // No condition is attached here, so the lion goes back to Walk without a parameter being
        // set.
        controller.AddTransition(hit, walk, 0.1f);
        return controller;
    }

    [Fact]
    public void TriggerIsConsumedByTheTransitionItFires()
    {
        var lion = Attach(Lion());
        // No start state is named in the controller, and the test expects the first one added,
        // Walk, to be current.
        _host.Step(2);
        Assert.True(lion.IsInState("Walk"));

        lion.SetTrigger("Hit");
        // GetBool also reads a trigger: true while it waits, false once a transition has used it.
        Assert.True(lion.GetBool("Hit"));
        _host.Step(1);
        Assert.True(lion.IsInState("Hit"));
        Assert.False(lion.GetBool("Hit"));

        Assert.True(_host.StepUntil(() => lion.IsInState("Walk"), maxFrames: 120));
        // A trigger left set would fire the any-state transition again, so two more seconds in
        // Walk show that one hit plays once.
        _host.StepSeconds(2f);
        Assert.True(lion.IsInState("Walk"));
    }

    [Fact]
    public void FloatAndBoolParametersDriveTransitionsBothWays()
    {
        var controller = new AnimatorController("dog");
        controller.AddFloat("speed");
        controller.AddBool("zoom");
        var idle = controller.AddState("Idle", Rig.Hold("Idle", 0f));
        var run = controller.AddState("Run", Rig.Hold("Run", 4f));
        var aim = controller.AddState("Aim", Rig.Hold("Aim", -4f));
        controller.AddTransition(idle, run, 0.2f).Greater("speed", 0.5f);
        controller.AddTransition(run, idle, 0.2f).Less("speed", 0.5f);
        controller.AddTransition(idle, aim, 0f).If("zoom");
        controller.AddTransition(aim, idle, 0f).IfNot("zoom");
        var dog = Attach(controller);
        var arm = Rig.Arm(dog.GameObject);

        dog.SetFloat("speed", 3f);
        // Half a second outlasts the 0.2 s blend, so the arm must sit at the full 4 of Run and not
        // at a mix of both poses.
        _host.StepSeconds(0.5f);
        Assert.True(dog.IsInState("Run"));
        Assert.Equal(4f, arm.LocalPosition.X, 3);
        Assert.Equal(3f, dog.GetFloat("speed"));

        dog.SetFloat("speed", 0f);
        _host.StepSeconds(0.5f);
        Assert.True(dog.IsInState("Idle"));
        Assert.Equal(0f, arm.LocalPosition.X, 3);

        dog.SetBool("zoom", true);
        // The Aim transitions have zero length, so two frames are enough for both the state and
        // the pose.
        _host.Step(2);
        Assert.True(dog.IsInState("Aim"));
        Assert.Equal(-4f, arm.LocalPosition.X, 3);
        dog.SetBool("zoom", false);
        _host.Step(2);
        Assert.True(dog.IsInState("Idle"));
    }

    [Fact]
    public void DisabledAnimatorDoesNotEvaluateAndKeepsItsTrigger()
    {
        var lion = Attach(Lion());
        _host.Step(2);
        lion.Enabled = false;
        lion.SetTrigger("Hit");
        // The trigger has to survive these frames unread, because the single step after enabling
        // is expected to fire it.
        _host.Step(5);
        Assert.True(lion.IsInState("Walk"));
        Assert.True(lion.GetBool("Hit"));

        lion.Enabled = true;
        _host.Step(1);
        Assert.True(lion.IsInState("Hit"));
    }

    [Fact]
    public void UnknownOrMismatchedParametersAreIgnoredWithOneLogLine()
    {
        var lion = Attach(Lion());
        lion.SetFloat("Attack", 1f);
        lion.SetTrigger("Attack");
        // Hit exists but is a trigger, so a float write is refused with its own message. Writing
        // twice checks that the message is not repeated.
        lion.SetFloat("Hit", 2f);
        lion.SetFloat("Hit", 2f);
        _host.Step(3);

        Assert.Equal(0f, lion.GetFloat("Attack"));
        Assert.True(lion.IsInState("Walk"));
        Assert.Single(_host.Log.Recent, l => l.Contains("'Attack'"));
        Assert.Single(_host.Log.Recent, l => l.Contains("'Hit' is a Trigger"));
    }

    [Fact]
    public void ClonesKeepTheirOwnParametersAndStates()
    {
        var template = Rig.Create("Lion");
        // Both clones get this one controller, so a trigger or current state stored there would
        // leak from the first to the second.
        template.AddComponent<Animator>().Controller = Lion();
        template.MakeTemplate();
        var first = EngineObject.Instantiate(template).GetComponent<Animator>()!;
        var second = EngineObject.Instantiate(template).GetComponent<Animator>()!;
        _host.Step(2);

        first.SetTrigger("Hit");
        _host.Step(1);
        Assert.True(first.IsInState("Hit"));
        Assert.True(second.IsInState("Walk"));
        Assert.False(second.GetBool("Hit"));
    }
}
