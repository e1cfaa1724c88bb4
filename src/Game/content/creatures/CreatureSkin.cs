namespace PrimalScope.Game.Content;

/// <summary>
/// Kept on every creature template: its species and both looks of its body, so the thermal view can swap the
/// body renderer's material on any clone and swap it back.
/// </summary>
public sealed class CreatureSkin : Component
{
    public string Species { get; set; } = "";

    public Material? NormalMaterial { get; set; }

    public Material? ThermalMaterial { get; set; }

    /// <summary>The body renderer: the one on the creature's first child.</summary>
    public SkinnedRenderer? Body => Transform.ChildCount == 0 ? null : Transform.GetChild(0).GameObject.GetComponent<SkinnedRenderer>();
}
