namespace PrimalScope.Game.Scenes;

/// <summary>
/// The gallery's name tags: a text on an interface canvas for each exhibit, moved every frame to where the
/// main camera sees the point above the exhibit, and hidden when that point is behind the camera.
/// </summary>
internal sealed class GalleryLabels
{
    private readonly List<(string Name, Vector3 Anchor)> _pending = [];

    public void Add(string name, Vector3 anchor) => _pending.Add((name, anchor));

    /// <summary>Makes the canvas and the texts; returns the canvas object.</summary>
    public GameObject Attach()
    {
        var canvas = Ui.Canvas("Labels");
        var follower = canvas.GameObject.AddComponent<LabelFollower>();
        foreach (var (name, anchor) in _pending)
        {
            var text = Ui.Text(canvas, "Label " + name, name, 14, Color.White).Place(Ui.TopLeft, Vector2.Zero, new Vector2(160f, 20f));
            // A dark edge keeps white names readable over snow and bright sky.
            text.GameObject.AddComponent<Outline>().EffectColor = new Color(0f, 0f, 0f, 0.85f);
            follower.Add(text.GetComponent<RectLayout>()!, anchor);
        }
        return canvas.GameObject;
    }
}
