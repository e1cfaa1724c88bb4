namespace PrimalScope.Game;

/// <summary>
/// The gameplay screen's elements the player rig drives. The gameplay scene builder makes them on its canvas and
/// hands them to <see cref="GameplayRig.Build"/>; the rifle, the aim ray and the player's health write to them.
/// </summary>
public sealed class GameplayRigHud
{
    /// <summary>Plain crosshair, shown without zoom; red while a target is in line. Its object carries an <see cref="Animator"/> (the pulse).</summary>
    public required Image simpleAim { get; init; }

    /// <summary>Scope overlay shown while the sight is raised.</summary>
    public required Image crossHairOwnUse { get; init; }

    /// <summary>Zoom slider, whole numbers from 0; the rifle sets its maximum to its zoom levels minus one and binds <c>sliderValue</c> to it.</summary>
    public required Slider mainSlider { get; init; }

    /// <summary>Distance read-out of the aim ray ("88M").</summary>
    public required Text showDistance { get; init; }

    /// <summary>Body-zone read-out of the aim ray ("HEAD").</summary>
    public required Text BodyDetectiontext { get; init; }

    /// <summary>The player's health bar (filled image); its parent object is the bar's container. Optional.</summary>
    public Image? HealthBar { get; init; }

    /// <summary>Curved zoom gauge: its fill image. Optional; the gauge is driven only when both parts are given.</summary>
    public Image? CurveBar { get; init; }

    /// <summary>Curved zoom gauge: its knob, turned about its centre. Optional.</summary>
    public RectLayout? CurveKnob { get; init; }
}
