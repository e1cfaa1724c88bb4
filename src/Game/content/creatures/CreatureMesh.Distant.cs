namespace PrimalScope.Game.Content;

internal static partial class CreatureMesh
{
    /// <summary>The distant body: eyes, teeth, claws and feet are a pixel or less there, so it keeps only the outline and the coat.</summary>
    private static bool Distant(ShapeBuilder b) => b.Detail < 1f;

    /// <summary>
    /// A round section of the body. The distant one, cut 4 by 3, lies along the body instead of standing on its
    /// poles: the back then reads as one line and its few facets shade like a coat lit from above, not as stripes.
    /// </summary>
    private static void Section(ShapeBuilder b, Vector3 centre, Vector3 radii)
    {
        if (!Distant(b))
        {
            b.Ellipsoid(centre, radii, 7, 4);
            return;
        }
        b.Frame = Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(centre);
        b.Ellipsoid(Vector3.Zero, new Vector3(radii.X, radii.Z, radii.Y), 8, 6);
        b.Frame = Matrix4x4.Identity;
    }
}
