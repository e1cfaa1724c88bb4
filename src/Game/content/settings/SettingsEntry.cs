namespace PrimalScope.Game.Content;

/// <summary>One "key = value" line of the settings file, with its 1-based line number for messages.</summary>
internal readonly record struct SettingsEntry(string Value, int Line);
