namespace PrimalScope.Engine;

/// <summary>A mesh a skinned body may be switched to (see <see cref="SkinnedRenderer.Alternates"/>), with the pose that would wear it.</summary>
public readonly record struct SkinAlternate(SkinPose Pose, Mesh Mesh);
