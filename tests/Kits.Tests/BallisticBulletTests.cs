/*
 * Checks a bullet's flight, hit, lifetime and drop by stepping a headless host and reading the
 * bullet afterwards. Fire builds the scene, a plate straight ahead and a disabled bullet, and
 * hands back both host and bullet. A test then adjusts the bullet, enables it if it should fly,
 * and steps the host, which a using declaration disposes.
 */
namespace PrimalScope.Kits.Tests;

public sealed class BallisticBulletTests
{
    private sealed class CountingReceiver : HitReceiver
    {
        public int Hits;
        public float LastDamage;

        public override void OnHit(RaycastHit hit, BallisticBullet bullet)
        {
            // Counts before passing the hit on, so the base handling still runs and a second hit
            // would show as 2.
            Hits++;
            base.OnHit(hit, bullet);
        }

        public void ApplyDamage(float damage) => LastDamage = damage;
    }

    private static (HeadlessHost Host, BallisticBullet Bullet) Fire(float distance, bool receiver, Action<BallisticBullet>? ended = null)
    {
        BallisticBullet? bullet = null;
        var host = KitScene.Start(() =>
        {
            // A plate 1 cm thick: thinner than one step of travel, so only the look-ahead ray can catch it.
            var plate = KitScene.Box("Plate", new Vector3(0f, 0f, distance), new Vector3(4f, 4f, 0.01f));
            if (receiver) plate.AddComponent<CountingReceiver>();
            var go = new GameObject("Bullet");
            bullet = go.AddComponent<BallisticBullet>();
            // Stays off until a test enables it, so LifeTime or GravityDrop can still be set after
            // Fire returns and before any flight.
            bullet.Enabled = false;
            bullet.Damage = 35;
            if (ended is not null) bullet.Ended = ended;
        });
        return (host, bullet!);
    }

    [Fact]
    public void TemplateBulletWaitsUntilEnabled()
    {
        var (host, bullet) = Fire(50f, receiver: false);
        using var _ = host;
        host.Step(30);
        Assert.Equal(Vector3.Zero, bullet.Transform.Position);
        Assert.False(bullet.IsDestroyed);
    }

    [Fact]
    public void ThinReceiverIsStruckOnceWithDamageMessageAndBulletEnds()
    {
        var ends = 0;
        var (host, bullet) = Fire(50f, receiver: true, _ => ends++);
        using var _ = host;
        var plate = GameObject.Find("Plate")!.GetComponent<CountingReceiver>()!;
        bullet.Enabled = true;
        // The 120 steps are only a limit: a bullet that outlives them fails here.
        Assert.True(host.StepUntil(() => bullet.IsDestroyed, 120));
        Assert.Equal(1, plate.Hits);
        Assert.Equal(35f, plate.LastDamage);
        Assert.Equal(1, ends);
    }

    [Fact]
    public void MissedBulletEndsWithItsLifeTime()
    {
        var (host, bullet) = Fire(5000f, receiver: false);
        using var _ = host;
        bullet.LifeTime = 0.5f;
        bullet.Enabled = true;
        host.StepSeconds(0.45f);
        Assert.False(bullet.IsDestroyed);
        var travelled = bullet.Transform.Position.Z;
        // Over 0.45 s this range means an average of about 356 to 411 units per second.
        Assert.InRange(travelled, 160f, 185f);
        host.StepSeconds(0.1f);
        Assert.True(bullet.IsDestroyed);
    }

    [Fact]
    public void GravityDropBendsThePath()
    {
        var (host, bullet) = Fire(5000f, receiver: false);
        using var _ = host;
        bullet.GravityDrop = 9.81f;
        bullet.Enabled = true;
        host.StepSeconds(1f);
        // Free fall for 1 s is 0.5 * 9.81 * 1 = 4.9 units down; the range leaves room for stepwise
        // integration.
        Assert.InRange(bullet.Transform.Position.Y, -5.5f, -4.3f);
        Assert.True(bullet.Transform.Forward.Y < 0f);
    }
}
