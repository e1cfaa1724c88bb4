namespace PrimalScope.Engine;

/// <summary>
/// How one voice sounds this frame, worked out by the sound model: <see cref="Volume"/> 0..1 with the listener
/// volume and distance fall-off already applied; <see cref="Pitch"/> as a playback rate (its sign does not
/// matter to a device); <see cref="Pan"/> -1 (left) .. 0 (centre) .. 1 (right); <see cref="Loop"/> whether the
/// device starts the clip again when it ends.
/// </summary>
public readonly record struct VoiceMix(float Volume, float Pitch, float Pan, bool Loop);
