/*
 * Steps particle systems through a headless engine and checks pool size, repeatability, stopping
 * and gravity. xUnit makes a new instance of the class for each test, so each has its own host,
 * disposed afterwards. MakeSystem sets up a busy emitter, a test changes what it needs, and
 * particles appear only once the host steps or Emit is called.
 */
namespace PrimalScope.Engine.Tests.Rendering;

public sealed class ParticleSystemTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// These settings ask for far more than the pool holds: 200 a second living 2 seconds would be
    /// 400 alive, besides the burst of 40, against a maximum of 50.
    /// </summary>
    private static ParticleSystem MakeSystem(int seed, ParticleShape shape = ParticleShape.Cone)
    {
        var system = new GameObject("sparks").AddComponent<ParticleSystem>();
        system.Seed = seed;
        system.Shape = shape;
        system.MaxParticles = 50;
        system.RateOverTime = 200f;
        system.Bursts = [new ParticleBurst(0f, 40)];
        system.StartLifetime = 2f;
        system.GravityModifier = 1f;
        return system;
    }

    [Fact]
    public void PoolNeverExceedsItsMaximum()
    {
        var system = MakeSystem(1);
        for (var i = 0; i < 60; i++)
        {
            _host.Step(1);
            Assert.InRange(system.ParticleCount, 0, 50);
        }
        // A request beyond the free room is cut short, leaving the pool exactly full.
        system.Emit(500);
        Assert.Equal(50, system.ParticleCount);
    }

    [Theory]
    [InlineData(ParticleShape.Cone)]
    [InlineData(ParticleShape.Sphere)]
    [InlineData(ParticleShape.Box)]
    public void SameSeedGivesTheSameParticles(ParticleShape shape)
    {
        var a = MakeSystem(42, shape);
        var b = MakeSystem(42, shape);
        // Differs from the other two in its seed alone, so a different first position must come
        // from the seed.
        var c = MakeSystem(43, shape);
        _host.Step(30);
        Assert.Equal(a.ParticleCount, b.ParticleCount);
        Assert.Equal(a.Particles.ToArray().Select(p => p.Position), b.Particles.ToArray().Select(p => p.Position));
        Assert.NotEqual(a.Particles[0].Position, c.Particles[0].Position);
    }

    [Fact]
    public void StoppedSystemEmitsNoMoreAndFinishesWhenTheLastParticleDies()
    {
        var system = MakeSystem(7);
        _host.Step(10);
        system.Stop();
        var count = system.ParticleCount;
        _host.Step(1);
        Assert.True(system.ParticleCount <= count);
        // Stopping ends emission only; the system counts as playing while particles are still
        // alive.
        Assert.True(system.IsPlaying);
        // Just over the 2 second lifetime, so the youngest particle has died too.
        _host.StepSeconds(2.1f);
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsPlaying);
        system.Play();
        _host.Step(1);
        Assert.True(system.ParticleCount > 0);
        system.Clear();
        Assert.Equal(0, system.ParticleCount);
    }

    [Fact]
    public void ParticlesFallUnderGravityOnScaledTime()
    {
        var system = MakeSystem(3);
        // Without start speed or steady emission, only the burst is left and gravity alone moves
        // its particles.
        system.StartSpeed = 0f;
        system.RateOverTime = 0f;
        _host.Step(1);
        var start = system.Particles[0].Position;
        // The host still steps at scale zero, but particle time stands still.
        _host.Engine.Clock.TimeScale = 0f;
        _host.Step(10);
        Assert.Equal(start, system.Particles[0].Position);
        _host.Engine.Clock.TimeScale = 1f;
        _host.Step(10);
        Assert.True(system.Particles[0].Position.Y < start.Y);
    }
}
