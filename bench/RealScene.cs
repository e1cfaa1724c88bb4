namespace PrimalScope.Bench;

/// <summary>
/// One scene of the real game as a player sees it: how to bring it up on a host, and what the player does each
/// frame (the scripted look path). <see cref="Creatures"/> above zero puts that many creatures in front of the view.
/// </summary>
internal sealed record RealScene(string Name, Action<HeadlessHost> Start, Action<HeadlessHost, int> EveryFrame, int Creatures = 0);
