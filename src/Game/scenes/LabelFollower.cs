/*
 * Moves each registered label every frame, in LateUpdate, by projecting its world anchor through
 * the main camera.
 */
namespace PrimalScope.Game.Scenes;

/// <summary>Keeps interface labels over world points as the main camera sees them.</summary>
internal sealed class LabelFollower : Behaviour
{
    private readonly List<(RectLayout Label, Vector3 Anchor)> _labels = [];

    public void Add(RectLayout label, Vector3 anchor) => _labels.Add((label, anchor));

    protected override void OnCloned(CloneMap map) => _labels.Clear();

    protected override void LateUpdate()
    {
        var camera = Camera.Main;
        var canvas = GetComponent<Canvas>();
        if (camera == null || canvas == null) return;
        // The floor keeps the division below from dividing by zero.
        var scale = MathF.Max(canvas.ScaleFactor, 1e-3f);
        for (var i = 0; i < _labels.Count; i++)
        {
            var (label, anchor) = _labels[i];
            var screen = camera.WorldToScreenPoint(anchor);
            var visible = screen.Z > camera.NearClipPlane;
            label.GameObject.SetActive(visible);
            // Pixels become canvas units, then half the size centres the label: x 800 at scale 2,
            // width 100, gives 350.
            if (visible) label.AnchoredPosition = new Vector2(screen.X, screen.Y) / scale - label.SizeDelta * 0.5f;
        }
    }
}
