/*
 * Crosses six collider set-ups with fifteen rays and expects the same answer from every shape for
 * a given ray. All turns the two dictionaries into rows of names, and RayAgainstShape looks the
 * names up, builds the target in a fresh scene and casts the ray. Rays are written once in the
 * table's frame; a shape's ToWorld carries origins, directions and the expected point and normal
 * into its world. Raycast and RaycastAll are run on the same ray and must agree.
 */
namespace PrimalScope.Engine.Tests.Physics;

/// <summary>
/// One table of rays run against every collider kind. Each shape is set up so that, in the table's own
/// frame, it spans -1..1 across the ray and its near face is at z = -1; the heightfield's frame turns the
/// table's +Z into straight down, so "from outside" means from the sky.
/// </summary>
public sealed class RaycastTableTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// ToWorld is applied to points and directions alike, so it must be a pure rotation about the
    /// origin. A translation would bend the directions.
    /// </summary>
    private sealed record Shape(Action<GameObject> Build, Func<Vector3, Vector3> ToWorld);

    /// <summary>
    /// The defaults describe an enabled, solid collider on layer 0 seen through the default mask,
    /// so a row names only what it changes.
    /// </summary>
    private sealed record Case(Vector3 Origin, Vector3 Direction, float MaxDistance, bool Hits,
        int Layer = 0, int Mask = PrimalScope.Engine.Physics.DefaultRaycastLayers, bool Trigger = false, bool Disabled = false);

    /// <summary>
    /// Static fields are initialised in textual order, so this must stay above Shapes, which would
    /// otherwise store null. Ahead and Forward must precede Cases for the same reason.
    /// </summary>
    private static readonly Func<Vector3, Vector3> Identity = static v => v;

    private static readonly Dictionary<string, Shape> Shapes = new()
    {
        ["sphere"] = new(go => go.AddComponent<SphereCollider>().Radius = 1f, Identity),
        ["scaled sphere"] = new(go =>
        {
            // The scale of 2 times the radius of 0.5 gives a world radius of 1, so a query that
            // ignored scale would fail the distance and graze cases.
            go.Transform.LocalScale = new Vector3(2f);
            go.AddComponent<SphereCollider>().Radius = 0.5f;
        }, Identity),
        ["box"] = new(go => go.AddComponent<BoxCollider>().Size = new Vector3(2f), Identity),
        ["turned box"] = new(go =>
        {
            // A quarter turn about z swaps the 2 and 4 unit sides: the box reaches ±2 in x and ±1
            // in y. If the rotation were ignored, the ray at y = 1.05 would hit.
            go.Transform.Rotation = QuaternionMath.Euler(0f, 0f, 90f);
            go.AddComponent<BoxCollider>().Size = new Vector3(2f, 4f, 2f);
        }, Identity),
        ["capsule"] = new(go =>
        {
            var c = go.AddComponent<CapsuleCollider>();
            c.Radius = 1f;
            c.Height = 4f;
            // Direction 0 lays the capsule along x, where it reaches ±2. Its sides stay 1 from the
            // axis in y and z, as the table needs.
            c.Direction = 0;
        }, Identity),
        ["heightfield"] = new(go =>
        {
            // Nine samples spaced 1 apart cover 2 by 2 units, so this offset centres them on the
            // origin. The flat height of 1 is the table's z = -1 after ToWorld.
            go.Transform.Position = new Vector3(-1f, 0f, -1f);
            go.AddComponent<HeightfieldCollider>().SetHeights([1, 1, 1, 1, 1, 1, 1, 1, 1], 3, 3, 1f);
        }, static v => new Vector3(v.X, -v.Z, v.Y)),
    };

    private static readonly Vector3 Ahead = new(0f, 0f, -5f);
    private static readonly Vector3 Forward = Vector3.UnitZ;
    private const float Far = float.PositiveInfinity;

    private static readonly Dictionary<string, Case> Cases = new()
    {
        ["hit from outside"] = new(Ahead, Forward, Far, true),
        ["oblique hit"] = new(Ahead, Vector3.Normalize(new Vector3(0.05f, 0.1f, 1f)), Far, true),
        ["miss beside"] = new(new Vector3(3f, 0f, -5f), Forward, Far, false),
        ["graze just inside the edge"] = new(new Vector3(0f, 0.95f, -5f), Forward, Far, true),
        ["graze just outside the edge"] = new(new Vector3(0f, 1.05f, -5f), Forward, Far, false),
        ["start inside"] = new(Vector3.Zero, Forward, Far, false),
        ["start inside pointing back"] = new(Vector3.Zero, -Forward, Far, false),
        ["pointing away"] = new(Ahead, -Forward, Far, false),
        ["beyond length"] = new(Ahead, Forward, 3.9f, false),
        ["just within length"] = new(Ahead, Forward, 4.1f, true),
        ["masked-out layer"] = new(Ahead, Forward, Far, false, Layer: 5, Mask: ~(1 << 5)),
        ["ignore-raycast layer under the default mask"] = new(Ahead, Forward, Far, false, Layer: PrimalScope.Engine.Physics.IgnoreRaycastLayer),
        ["ignore-raycast layer under all layers"] = new(Ahead, Forward, Far, true, Layer: PrimalScope.Engine.Physics.IgnoreRaycastLayer,
            Mask: PrimalScope.Engine.Physics.AllLayers),
        ["trigger"] = new(Ahead, Forward, Far, false, Trigger: true),
        ["disabled"] = new(Ahead, Forward, Far, false, Disabled: true),
    };

    /// <summary>
    /// Rows hold the dictionary keys rather than the records, so a failing row is reported by its
    /// shape and case names.
    /// </summary>
    public static TheoryData<string, string> All()
    {
        var data = new TheoryData<string, string>();
        foreach (var shape in Shapes.Keys)
            foreach (var c in Cases.Keys)
                data.Add(shape, c);
        return data;
    }

    [Theory]
    [MemberData(nameof(All))]
    public void RayAgainstShape(string shapeName, string caseName)
    {
        var shape = Shapes[shapeName];
        var c = Cases[caseName];
        _host.RegisterScene("s", () =>
        {
            var go = new GameObject("target") { Layer = c.Layer };
            shape.Build(go);
            // Looked up by the base type, so this works for whichever collider Build added. It has
            // to come after Build.
            var collider = go.GetComponent<Collider>()!;
            collider.IsTrigger = c.Trigger;
            collider.Enabled = !c.Disabled;
        });
        _host.LoadScene("s");

        var origin = shape.ToWorld(c.Origin);
        var direction = shape.ToWorld(c.Direction);
        var hit = PrimalScope.Engine.Physics.Raycast(origin, direction, out var info, c.MaxDistance, c.Mask);
        var all = PrimalScope.Engine.Physics.RaycastAll(origin, direction, c.MaxDistance, c.Mask);

        Assert.Equal(c.Hits, hit);
        Assert.Equal(c.Hits ? 1 : 0, all.Length);
        if (!hit) return;
        Assert.Equal("target", info.GameObject.Name);
        Assert.Equal(info.Distance, all[0].Distance);
        // The hit point must lie exactly Distance along the ray, whatever the shape, which ties
        // the two results together.
        Assert.True(Vector3.Distance(origin + Vector3.Normalize(direction) * info.Distance, info.Point) < 1e-4f);
        // Only the head-on ray has one answer that fits every shape: 4 units, the near face at z =
        // -1 and a normal pointing back at the ray.
        if (caseName != "hit from outside") return;
        Assert.Equal(4f, info.Distance, 1e-4f);
        AssertNear(shape.ToWorld(new Vector3(0f, 0f, -1f)), info.Point);
        AssertNear(shape.ToWorld(-Forward), info.Normal);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
