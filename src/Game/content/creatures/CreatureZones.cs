namespace PrimalScope.Game.Content;

using K = CreatureSkeleton;

/// <summary>One hit zone: its tag, the part it rides on and its shape in that part's space.</summary>
internal readonly record struct CreatureZone(string Tag, int Bone, ColliderShape Shape);

/// <summary>
/// The hit zones of a creature, in the order they are created and so registered with the physics: Body, Lungs,
/// Heart, Head, Brain. Lungs and heart sit inside the chest, the brain inside the head.
/// </summary>
internal static class CreatureZones
{
    public const string Body = "Body";
    public const string Lungs = "Lungs";
    public const string Heart = "Heart";
    public const string Head = "Head";
    public const string Brain = "Brain";

    public static readonly string[] Tags = [Body, Lungs, Heart, Head, Brain];

    public static CreatureZone[] For(K k)
    {
        var s = k.Species;
        var w = k.HalfWidth;
        var g = s.Girth;
        return
        [
            new(Body, K.Spine, ColliderShape.Box(Vector3.Zero, new Vector3(w * 1.9f, g * 0.95f, s.Length * 1.15f))),
            new(Lungs, K.Chest, ColliderShape.Sphere(new Vector3(0f, g * 0.05f, 0f), MathF.Min(g * 0.3f, w * 0.8f))),
            new(Heart, K.Chest, ColliderShape.Sphere(new Vector3(0f, -g * 0.2f, s.Length * 0.06f), g * 0.13f)),
            new(Head, K.Head, ColliderShape.Sphere(new Vector3(0f, 0f, s.HeadLength * 0.3f), MathF.Max(s.HeadSize * 0.6f, s.HeadLength * 0.42f))),
            new(Brain, K.Head, ColliderShape.Sphere(new Vector3(0f, s.HeadSize * 0.1f, s.HeadLength * 0.22f), s.HeadSize * 0.22f)),
        ];
    }
}
