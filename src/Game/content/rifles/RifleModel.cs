/*
 * Turns one rifle's stats into a reusable object tree with its clips attached. Build makes the
 * palette material, hangs the mesh parts and two empty points under one pivot, then registers the
 * clips on the root. The stats drive colours and most shapes, while the index gives the template
 * and material names.
 */
namespace PrimalScope.Game.Content;

/// <summary>
/// Builds a rifle template: the root (with the clips) holds "Kick", the pivot the recoil moves, and under it the
/// "Body", "Bolt", "Magazine" and "Lens" renderers and the "Muzzle" and "CaseEject" points.
/// </summary>
internal static class RifleModel
{
    public static GameObject Build(RifleStats r, Cubemap reflection)
    {
        var material = Palette(r).ToMaterial($"rifle_{r.Index}");
        var root = new GameObject(TemplateName(r.Index));
        // Everything visible is parented here rather than to the root, so moving this pivot
        // carries all parts and points together.
        var kick = new GameObject(RifleClips.KickPart, root.Transform);
        Part(kick, "Body", Vector3.Zero, RifleMeshes.Body(r), material);
        Part(kick, RifleClips.BoltPart, RifleMeshes.BoltPivot, RifleMeshes.Bolt(r), material);
        Part(kick, RifleClips.MagazinePart, RifleMeshes.MagazineTop, RifleMeshes.Magazine(r), material);
        // The lens needs its own material because it takes a cube map, which the shared palette
        // material lacks.
        var lens = new Material(ShadingKind.Lit) { Name = $"rifle_{r.Index}_lens", Color = Palette(r)[RifleMeshes.Glass] };
        lens.SetTexture("_Cube", reflection);
        Part(kick, "Lens", RifleMeshes.LensPosition(r), RifleMeshes.Lens(r), lens);
        new GameObject(RifleCatalogue.MuzzlePoint, kick.Transform).Transform.LocalPosition = RifleMeshes.Muzzle(r);
        new GameObject(RifleCatalogue.CaseEjectPoint, kick.Transform).Transform.LocalPosition = RifleMeshes.CaseEjection;

        var animation = root.AddComponent<Animation>();
        var clips = RifleClips.For(r);
        foreach (var clip in clips) animation.AddClip(clip, clip.Name);
        // The first clip becomes the default, so the list must not be empty.
        animation.Clip = clips[0];
        return root.MakeTemplate();
    }

    public static string TemplateName(int index) => $"Rifle{index}";

    /// <summary>
    /// Argument order is the slot number meshes colour by: 0 stock, 1 metal, 2 accent, then five
    /// fixed colours.
    /// </summary>
    public static Palette Palette(RifleStats r) => new(Content.Palette.Rgb(r.StockColor), Content.Palette.Rgb(r.MetalColor),
        Content.Palette.Rgb(r.AccentColor), Content.Palette.Rgb(0x18191C), Content.Palette.Rgb(0x2A4A6A), Content.Palette.Rgb(0x141416),
        Content.Palette.Rgb(0xC8A048), Content.Palette.Rgb(0xB06A3A));

    private static void Part(GameObject parent, string name, Vector3 position, Mesh mesh, Material material)
    {
        var go = new GameObject(name, parent.Transform);
        go.Transform.LocalPosition = position;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
    }
}
