/*
 * Checks the rifle templates, the spent case and the bullet against what RifleTable lists. Indices
 * makes one case per table row, and each case looks up named parts and clips in that row's
 * template. Those names are a contract: renaming a part or a clip in the builder breaks these
 * lookups. The templates come from a fixture shared by the class, so the tests only read them.
 */
namespace PrimalScope.Game.Tests.Content;

public sealed class RifleTests(ContentFixture content) : IClassFixture<ContentFixture>
{
    public static TheoryData<int> Indices()
    {
        var data = new TheoryData<int>();
        for (var i = 0; i < RifleTable.Count; i++) data.Add(i);
        return data;
    }

    [Theory]
    [MemberData(nameof(Indices))]
    public void RifleHasItsPartsPointsAndClips(int index)
    {
        var rifle = content.Rifles.Template(index);
        foreach (var part in new[] { "Kick", "Body", "Bolt", "Magazine", "Muzzle", "CaseEject" })
            Assert.True(rifle.Transform.FindDeep(part) is not null, $"rifle {index} lacks {part}");
        var muzzle = rifle.Transform.FindDeep("Muzzle")!.Position;
        // Forward is +Z, so this sets a least reach for the muzzle from the rifle's origin.
        Assert.True(muzzle.Z > 0.6f, $"rifle {index}: the muzzle is not out front");
        var animation = rifle.GetComponent<Animation>()!;
        foreach (var name in new[] { "Idle", "Shoot", "Reload", "Bolt" })
        {
            var clip = animation.GetClip(name);
            Assert.NotNull(clip);
            ContentFixture.AssertClipAnimatesParts(rifle, clip);
        }
        // A clip could exist and still move the wrong thing, so each is tied to its part: the bolt
        // and magazine must slide, and the kick must turn.
        Assert.Contains(animation.GetClip("Bolt")!.Parts, p => p.Path == "Bolt" && p.HasPosition);
        Assert.Contains(animation.GetClip("Reload")!.Parts, p => p.Path == "Magazine" && p.HasPosition);
        Assert.Contains(animation.GetClip("Shoot")!.Parts, p => p.Path == "Kick" && p.HasRotation);
    }

    [Fact]
    public void RiflesLookDifferentFromEachOther()
    {
        // Tuples compare by value, so two rifles may share a barrel length or a stock as long as
        // one of the four figures differs.
        var shapes = RifleTable.All.Select(r => (r.BarrelLength, r.Stock, r.StockColor, r.ScopeRadius)).ToList();
        Assert.Equal(RifleTable.Count, shapes.Distinct().Count());
        // The built models must differ too: no two muzzles may lie at exactly the same Z, however
        // alike the rifles are otherwise.
        Assert.Equal(RifleTable.Count, content.Rifles.Templates.Select(t => t.Transform.FindDeep("Muzzle")!.Position.Z).Distinct().Count());
    }

    [Fact]
    public void BadIndexFallsBackToTheFirstRifle() => Assert.Same(content.Rifles.Templates[0], content.Rifles.Template(42));

    [Fact]
    public void CaseFallsAndTheBulletHasThreeLooks()
    {
        Assert.NotNull(content.Rifles.CaseTemplate.GetComponent<Rigidbody>());
        var bullet = content.Rifles.BulletTemplate.Transform;
        Assert.Equal(3, bullet.ChildCount);
        // The first look is the one showing on a fresh template, and the second starts switched
        // off.
        Assert.True(bullet.GetChild(0).GameObject.ActiveSelf);
        Assert.False(bullet.GetChild(1).GameObject.ActiveSelf);
    }
}
