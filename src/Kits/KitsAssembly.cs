namespace PrimalScope.Kits;

/// <summary>Marks the kits assembly; the kits live in their own folders (Sniper, BulletTime, Tweening ...).</summary>
internal static class KitsAssembly
{
}
