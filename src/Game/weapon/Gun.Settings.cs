namespace PrimalScope.Game;

public partial class Gun
{
    /// <summary>Zoom scaling keeps one mouse movement the same share of the view at every zoom; without it the first level's speed holds.</summary>
    private float SightSensitivity()
    {
        var scale = PlayerSettings.Scale(PlayerSettings.SightSensitivity);
        if (PlayerSettings.IsOn(PlayerSettings.SightZoomScaling) || ZoomFOVLists.Length == 0) return MouseSensitiveZoom * scale;
        return ZoomFOVLists[0] * MouseSensitive * 0.16f / 10f * scale;
    }

    protected override void OnEnable() => PlayerSettings.Changed += TakeFieldOfView;

    protected override void OnDisable() => PlayerSettings.Changed -= TakeFieldOfView;

    // A new field of view chosen during play becomes the open view's at once.
    private void TakeFieldOfView() => fovTemp = PlayerSettings.Get(PlayerSettings.FieldOfView);
}
