namespace PrimalScope.Game.Tests.Content;

/// <summary>One headless engine with every creature, rifle and prop built once for the tests of a class.</summary>
public sealed class ContentFixture : IDisposable
{
    public ContentFixture()
    {
        Host = new HeadlessHost(new HeadlessOptions { Seed = 7 });
        Creatures = CreatureCatalogue.BuildAll();
        Skies = new Skies();
        Rifles = RifleCatalogue.Build(Theme.Forest, Skies);
        Props = PropLibrary.Build(Theme.Forest);
    }

    public HeadlessHost Host { get; }

    public CreatureCatalogue Creatures { get; }

    public Skies Skies { get; }

    public RifleCatalogue Rifles { get; }

    public PropLibrary Props { get; }

    public void Dispose() => Host.Dispose();

    /// <summary>Every transform below <paramref name="root"/>, depth first, the root included.</summary>
    public static List<Transform> Tree(GameObject root)
    {
        var all = new List<Transform>();
        void Walk(Transform t)
        {
            all.Add(t);
            for (var i = 0; i < t.ChildCount; i++) Walk(t.GetChild(i));
        }
        Walk(root.Transform);
        return all;
    }

    /// <summary>True when every part a clip keys exists below <paramref name="root"/>, and it keys at least one.</summary>
    public static void AssertClipAnimatesParts(GameObject root, AnimationClip clip)
    {
        Assert.True(clip.Length > 0f, $"{root.Name}: clip {clip.Name} has no length");
        Assert.NotEmpty(clip.Parts);
        foreach (var part in clip.Parts)
        {
            Assert.True(part.HasPosition || part.HasRotation || part.HasScale, $"{root.Name}: {clip.Name} keys nothing on {part.Path}");
            Assert.True(root.Transform.FindDeep(part.Path) is not null, $"{root.Name}: {clip.Name} animates missing part {part.Path}");
        }
    }
}
