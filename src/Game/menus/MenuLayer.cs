namespace PrimalScope.Game;

/// <summary>
/// One panel for the menu's keyboard: while <see cref="Panel"/> is shown, Esc presses <see cref="Back"/> and
/// Enter presses <see cref="Default"/>. A layer without a back button swallows Esc (a loading screen).
/// </summary>
public sealed record MenuLayer(GameObject Panel, Button? Back, Button? Default);
