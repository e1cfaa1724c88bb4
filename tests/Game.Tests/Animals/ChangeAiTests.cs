/*
 * Checks that ChangeAi replaces a peaceful animal with a clone of its aggressive template once the
 * player, standing at the origin, is near enough. The clone must take over the place and the hit
 * points, and the peaceful animal must be destroyed.
 */
namespace PrimalScope.Game.Tests;

public sealed class ChangeAiTests
{
    /// <summary>
    /// 25 must not swap and 24.99 must, which pins the comparison as strict.
    /// </summary>
    [Theory]
    [InlineData(25f, 0)]
    [InlineData(24.99f, 1)]
    [InlineData(5f, 1)]
    public void TheSwapHappensOnceStrictlyInsideTheFollowDistance(float distance, int swaps)
    {
        GameObject? peaceful = null;
        using var field = AnimalScene.Start(s =>
        {
            var aggressive = new GameObject("Wolf_Aggressive") { Tag = "AggressiveWolf" };
            aggressive.AddComponent<DamageManager>();
            aggressive.MakeTemplate();
            peaceful = AnimalScene.Wanderer(new Vector3(0f, 0f, distance), "Wolf");
            // With wandering off the animal keeps its exact distance.
            peaceful.GetComponent<Enemy>()!.Enabled = false;
            peaceful.AddComponent<DamageManager>().HitPoints = 40;
            var change = peaceful.AddComponent<ChangeAi>();
            change.AggrasiveModel = aggressive;
        });
        // Thirty frames give a repeated swap time to show up as a second clone.
        field.Host.Step(30);
        // The template carries the same tag, so it is left out of the count.
        var clones = GameObject.FindGameObjectsWithTag("AggressiveWolf").Where(c => !c.IsTemplate).ToList();
        Assert.Equal(swaps, clones.Count);
        Assert.Equal(swaps == 1, peaceful!.IsDestroyed);
        if (swaps == 0) return;
        Assert.Equal(new Vector3(0f, 0f, distance), clones[0].Transform.Position);
        Assert.Equal(40, clones[0].GetComponent<DamageManager>()!.HitPoints);
    }
}
