/*
 * Holds the strings that name prop kinds, which PropLibrary uses both as dictionary keys and as
 * the names of the template objects. Lookups there are ordinal, so case matters.
 */
namespace PrimalScope.Game.Content;

/// <summary>The names of the prop kinds, as <see cref="PropLibrary"/> keys them.</summary>
public static class PropKinds
{
    public const string TreeDark = "TreeDark";
    public const string TreeYellow = "TreeYellow";
    public const string TreeGreen = "TreeGreen";
    public const string RockLarge1 = "RockLarge1";
    public const string RockLarge2 = "RockLarge2";
    public const string RockSmall = "RockSmall";
    public const string StoneGroup = "StoneGroup";
    public const string RockBlob = "RockBlob";
    public const string Cliff = "Cliff";
    public const string CliffLow = "CliffLow";
    public const string BrickHouse = "BrickHouse";
    public const string LogHouse = "LogHouse";
    public const string BridgeSmall = "BridgeSmall";
    public const string BridgeLong = "BridgeLong";
    /// <summary>
    /// PropLibrary compares against this name to leave water out of instanced drawing.
    /// </summary>
    public const string Water = "Water";
    public const string Cactus = "Cactus";
    public const string DeadTree = "DeadTree";
    public const string Palm = "Palm";

    /// <summary>
    /// Kept by hand beside the constants: a new kind must be added here too, or code that walks
    /// this list will miss it.
    /// </summary>
    public static IReadOnlyList<string> All { get; } =
    [
        TreeDark, TreeYellow, TreeGreen, RockLarge1, RockLarge2, RockSmall, StoneGroup, RockBlob, Cliff, CliffLow,
        BrickHouse, LogHouse, BridgeSmall, BridgeLong, Water, Cactus, DeadTree, Palm,
    ];
}
