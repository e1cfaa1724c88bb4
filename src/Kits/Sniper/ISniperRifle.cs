namespace PrimalScope.Kits;

/// <summary>A rifle the <see cref="WeaponHandle"/> can hold: what the handle forwards to it and what it reads back.</summary>
public interface ISniperRifle
{
    GameObject GameObject { get; }

    /// <summary>The sight is raised.</summary>
    bool IsZooming { get; }

    /// <summary>The firing cycle is in its ready state (not cooling down, working the bolt or reloading).</summary>
    bool IsReady { get; }

    /// <summary>A bullet this rifle fired still exists, so a low time scale is slow motion rather than a frozen game.</summary>
    bool ShotInFlight { get; }

    int ZoomLevelCount { get; }

    /// <summary>The current zoom level, from 0.</summary>
    int ZoomLevel { get; }

    /// <summary>The zoom slider of the screen, if the rifle has one.</summary>
    Slider? ZoomSlider { get; }

    /// <summary>The scope overlay shown while zoomed, if any.</summary>
    Image? ScopeOverlay { get; }

    /// <summary>Gives the rifle the view camera and that camera's field of view as its unzoomed one.</summary>
    void AttachView(Camera view);

    void SetActive(bool active);

    void Shoot();

    void Zoom();

    void ZoomToggle();

    void ZoomDelta(int plus);

    void OffsetAdjust(Vector2 adj);

    /// <summary>Empties chamber and magazine while ready, so the cycle goes on to reload.</summary>
    void DropRounds();
}
