namespace PrimalScope.Kits;

/// <summary>
/// An object-highlight effect: while enabled, every renderer on its object and the object's children is drawn with
/// its material's colour pulled towards <see cref="Glow"/>; disabling it gives each renderer its own material back.
/// </summary>
public sealed class Highlight : Behaviour
{
    private List<Renderer> _renderers = [];
    private List<Material?> _originals = [];

    /// <summary>The highlight colour.</summary>
    public Color Glow = new(1f, 0.85f, 0.35f);

    /// <summary>How far the colour moves towards <see cref="Glow"/>: 0 not at all, 1 all the way.</summary>
    public float Strength = 0.6f;

    protected override void OnEnable()
    {
        _renderers.Clear();
        _originals.Clear();
        GameObject.CollectInChildren(_renderers, includeInactive: true);
        foreach (var renderer in _renderers)
        {
            var original = renderer.SharedMaterial;
            _originals.Add(original);
            var lit = original is null ? new Material() : new Material(original);
            lit.Name = (original?.Name ?? "plain") + "_highlight";
            lit.Color = Color.Lerp(lit.Color, Glow, Mathf.Clamp01(Strength));
            renderer.SharedMaterial = lit;
        }
    }

    protected override void OnDisable()
    {
        for (var i = 0; i < _renderers.Count; i++)
            if (_renderers[i] != null) _renderers[i].SharedMaterial = _originals[i];
        _renderers.Clear();
        _originals.Clear();
    }

    protected override void OnCloned(CloneMap map)
    {
        _renderers = [];
        _originals = [];
    }
}
