namespace PrimalScope.Game.Content;

/// <summary>The spent case the bolt throws out and the bullet the action camera follows.</summary>
internal static class Ammunition
{
    public const string CaseName = "Case";
    public const string BulletName = "Bullet";
    public const int BulletLooks = 3;

    /// <summary>A brass case, about 6 cm long, that falls and bounces.</summary>
    public static GameObject Case(Material material)
    {
        var b = new ShapeBuilder { Slot = RifleMeshes.Brass };
        b.Tube(new Vector3(0f, 0f, -0.03f), new Vector3(0f, 0f, 0.02f), 0.006f, 0.006f, 6);
        b.Tube(new Vector3(0f, 0f, 0.02f), new Vector3(0f, 0f, 0.03f), 0.006f, 0.004f, 6);
        var go = new GameObject(CaseName);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = b.ToMesh("spent_case");
        renderer.SharedMaterial = material;
        PropColliders.Add(go, ColliderShape.Box(Vector3.Zero, new Vector3(0.012f, 0.012f, 0.06f)));
        var body = go.AddComponent<Rigidbody>();
        body.Mass = 0.02f;
        body.Bounciness = 0.4f;
        return go.MakePooledTemplate();
    }

    /// <summary>
    /// The bullet, nose along +Z, with three looks as children "Look0" (copper), "Look1" (dark tipped) and
    /// "Look2" (tracer, glowing); only the first is active.
    /// </summary>
    public static GameObject Bullet(Material material, Material tracer)
    {
        var root = new GameObject(BulletName);
        for (var look = 0; look < BulletLooks; look++)
        {
            var b = new ShapeBuilder { Slot = look == 1 ? RifleMeshes.Rubber : RifleMeshes.Copper };
            b.Tube(new Vector3(0f, 0f, 0f), new Vector3(0f, 0f, 0.022f), 0.0042f, 0.0038f, 8, 1f, false);
            b.Tube(new Vector3(0f, 0f, 0.022f), new Vector3(0f, 0f, 0.036f), 0.0038f, 0f, 8);
            b.Slot = look == 1 ? RifleMeshes.Metal : RifleMeshes.Copper;
            b.Tube(new Vector3(0f, 0f, -0.006f), new Vector3(0f, 0f, 0f), 0.0036f, 0.0042f, 8);
            var go = new GameObject($"Look{look}", root.Transform);
            var renderer = go.AddComponent<MeshRenderer>();
            renderer.Mesh = b.ToMesh($"bullet_look{look}");
            renderer.SharedMaterial = look == 2 ? tracer : material;
            if (look > 0) go.SetActive(false);
        }
        return root.MakeTemplate();
    }
}
