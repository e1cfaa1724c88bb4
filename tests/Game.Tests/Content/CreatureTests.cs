/*
 * Checks the built creature templates against what the rest of the game looks up in them: species
 * names, part names, clips, hit zones and dead bodies. The catalogue comes from a ContentFixture
 * that xUnit builds once for the class, so the tests share its templates and must leave them
 * unchanged. Most tests run once per species in CreatureKindTable, so a new species there is
 * covered without an edit here.
 */
namespace PrimalScope.Game.Tests.Content;

public sealed class CreatureTests(ContentFixture content) : IClassFixture<ContentFixture>
{
    /// <summary>
    /// The order counts as well as the names: HitZonesComeOnceEachInOrderInsideTheBody compares the
    /// tags with this list as a sequence.
    /// </summary>
    private static readonly string[] ZoneOrder = ["Body", "Lungs", "Heart", "Head", "Brain"];

    public static TheoryData<string> Species()
    {
        var data = new TheoryData<string>();
        foreach (var s in CreatureKindTable.All) data.Add(s.Name);
        return data;
    }

    [Fact]
    public void TheCatalogueHoldsEverySpeciesTheLevelsName()
    {
        string[] required =
        [
            "Rex", "Dilo", "Rap", "Rigon Red", "Gazelle", "Panda", "Fox", "Hyena", "Stag", "Rabbit", "Bear", "Rhino", "Elephant",
            "Wolf", "Zebra", "Boar", "Hippopotamus", "Lion", "Crocodile", "Camel", "Buffalo", "Deer", "Dog",
        ];
        foreach (var name in required) Assert.NotNull(content.Creatures.Find(name));
        Assert.True(content.Creatures.Entries.Count(e => e.Set == CreatureSet.Dinosaurs) >= 6);
    }

    [Theory]
    [MemberData(nameof(Species))]
    public void TemplateHasTheBodyRendererFirstAndUniquePartNames(string name)
    {
        var entry = content.Creatures.Find(name)!;
        var template = entry.Template;
        Assert.True(template.IsTemplate);
        var body = template.Transform.GetChild(0).GameObject.GetComponent<SkinnedRenderer>();
        Assert.NotNull(body);
        Assert.Single(template.GetComponentsInChildren<SkinnedRenderer>(true));
        Assert.Null(body.Mesh!.Validate());
        Assert.InRange(body.Mesh.TriangleCount, 100, 1200);
        Assert.NotSame(entry.Material, entry.ThermalMaterial);
        // Clip parts are looked up below the root with FindDeep, so two parts of one name would
        // make that lookup ambiguous. The root's own name is included.
        var names = ContentFixture.Tree(template).Select(t => t.Name).ToList();
        Assert.Equal(names.Count, names.Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(Species))]
    public void DeadBodiesShareThePartNamesAndFall(string name)
    {
        var entry = content.Creatures.Find(name)!;
        // Skipping the first entry drops the root, whose name may differ. The rest is in
        // depth-first order, so a dead body must match in order as well as in names.
        var living = ContentFixture.Tree(entry.Template).Skip(1).Select(t => t.Name).ToList();
        Assert.Equal(3, entry.DeadBodies.Count);
        foreach (var dead in entry.DeadBodies)
        {
            Assert.Equal(living, ContentFixture.Tree(dead).Skip(1).Select(t => t.Name).ToList());
            var clip = dead.GetComponent<Animation>()!.GetClip("deer_died");
            Assert.NotNull(clip);
            ContentFixture.AssertClipAnimatesParts(dead, clip);
        }
    }

    [Theory]
    [MemberData(nameof(Species))]
    public void ClipsHaveLengthAndMoveParts(string name)
    {
        var template = content.Creatures.Find(name)!.Template;
        var animation = template.GetComponent<Animation>()!;
        foreach (var clipName in new[] { "Idle", "Run", "Attack", "Walk" })
        {
            var clip = animation.GetClip(clipName);
            Assert.NotNull(clip);
            ContentFixture.AssertClipAnimatesParts(template, clip);
        }
    }

    [Theory]
    [MemberData(nameof(Species))]
    public void HitZonesComeOnceEachInOrderInsideTheBody(string name)
    {
        var entry = content.Creatures.Find(name)!;
        var zones = ContentFixture.Tree(entry.Template).Where(t => ZoneOrder.Contains(t.Tag)).ToList();
        // Gives each object its index in the engine's scene list; the zones are sorted by that
        // index and not by their place in the hierarchy.
        var order = content.Host.Engine.SceneObjects.Select((go, i) => (go, i)).ToDictionary(p => p.go, p => p.i);
        // Comparing whole sequences catches a missing zone, a doubled one and a wrong order at
        // once.
        Assert.Equal(ZoneOrder, zones.OrderBy(z => order[z.GameObject]).Select(t => t.Tag));
        var box = entry.Bounds;
        foreach (var zone in zones)
        {
            var collider = zone.GetComponent<Collider>();
            Assert.NotNull(collider);
            var centre = collider.Bounds.Center;
            // The collider's centre is in world space and the box in the template's own, hence the
            // conversion.
            Assert.True(box.Contains(entry.Template.Transform.InverseTransformPoint(centre)), $"{name}: {zone.Tag} at {centre} is outside {box}");
        }
        var head = zones.Single(z => z.Tag == "Head").GetComponent<SphereCollider>()!;
        var brain = zones.Single(z => z.Tag == "Brain").GetComponent<SphereCollider>()!;
        var apart = Vector3.Distance(head.Transform.TransformPoint(head.Center), brain.Transform.TransformPoint(brain.Center));
        // One sphere lies inside another when the distance between centres plus the inner radius
        // is at most the outer radius: 0.1 + 0.15 fits in a head of 0.3 but not in one of 0.2.
        Assert.True(apart + brain.Radius <= head.Radius, $"{name}: the brain pokes out of the head");
    }
}
