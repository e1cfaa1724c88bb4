/*
 * Connects the built scene to the environment theming, which needs to know what to dress and what
 * to dress it with. WireProps reads the renderers that BuildProps gathered by kind, then Looks
 * asks three prop libraries for the matching materials. Those libraries must come in the order
 * snow, forest, desert, as BuildWorld makes them, because Looks picks them by index. A kind with
 * nothing placed gives an empty array, and a missing template or part gives a null material.
 */
using PrimalScope.Game.Content;

namespace PrimalScope.Game;

public static partial class GameplayScene
{
    /// <summary>Hands the theming every prop renderer by kind, and each kind's material in the three looks.</summary>
    private static void WireProps(Game_Handler t, PropRenderers props, PropLibrary[] libs)
    {
        // Of copies its list into a new array, so props added to PropRenderers after this call
        // would not reach the theming.
        t.DarktreeM = props.Of(PropKinds.TreeDark);
        t.YellowtreeM = props.Of(PropKinds.TreeYellow);
        t.GreentreeM = props.Of(PropKinds.TreeGreen);
        t.Rock6AM = props.Of(PropKinds.RockLarge1);
        t.Rock6BM = props.Of(PropKinds.RockLarge2);
        t.Rock3AM = props.Of(PropKinds.RockSmall);
        t.Cliff5M = props.Of(PropKinds.Cliff);
        t.Cliff5_LOD2M = props.Of(PropKinds.CliffLow);
        t.Stonegr7M = props.Of(PropKinds.StoneGroup);
        t.RockblobsixM = props.Of(PropKinds.RockBlob);
        // One array holds the renderers of whole brick houses, walls, wood and roof together,
        // while their materials are looked up separately by part below.
        t.BrickhouseM = props.Of(PropKinds.BrickHouse);
        t.LoghouseM = props.Of(PropKinds.LogHouse);
        t.SM_bridgeM = props.Of(PropKinds.BridgeSmall);
        t.LongwoodBridgeM = props.Of(PropKinds.BridgeLong);

        (t.DarktreeS, t.DarktreeF, t.DarktreeD) = Looks(libs, PropKinds.TreeDark);
        (t.YellowtreeS, t.YellowtreeF, t.YellowtreeD) = Looks(libs, PropKinds.TreeYellow);
        (t.GreentreeS, t.GreentreeF, t.GreentreeD) = Looks(libs, PropKinds.TreeGreen);
        (t.Rock6AS, t.Rock6AF, t.Rock6AD) = Looks(libs, PropKinds.RockLarge1);
        (t.Rock6BS, t.Rock6BF, t.Rock6BD) = Looks(libs, PropKinds.RockLarge2);
        (t.Rock3AS, t.Rock3AF, t.Rock3AD) = Looks(libs, PropKinds.RockSmall);
        (t.Cliff5S, t.Cliff5F, t.Cliff5D) = Looks(libs, PropKinds.Cliff);
        (t.Cliff5_LOD2S, t.Cliff5_LOD2F, t.Cliff5_LOD2D) = Looks(libs, PropKinds.CliffLow);
        (t.Stonegr7S, t.Stonegr7F, t.Stonegr7D) = Looks(libs, PropKinds.StoneGroup);
        (t.RockblobsixS, t.RockblobsixF, t.RockblobsixD) = Looks(libs, PropKinds.RockBlob);
        (t.BrickhouseS, t.BrickhouseF, t.BrickhouseD) = Looks(libs, PropKinds.BrickHouse, Game_Handler.HousePart.Walls);
        (t.brickwoodS, t.brickwoodF, t.brickwoodD) = Looks(libs, PropKinds.BrickHouse, Game_Handler.HousePart.Wood);
        (t.brickroof, t.brickroofF, t.brickroofD) = Looks(libs, PropKinds.BrickHouse, Game_Handler.HousePart.Roof);
        (t.LoghouseS, t.LoghouseF, t.LoghouseD) = Looks(libs, PropKinds.LogHouse);
        (t.SM_bridgeS, t.SM_bridgeF, t.SM_bridgeD) = Looks(libs, PropKinds.BridgeSmall);
        (t.LongwoodBridgeS, t.LongwoodBridgeF, t.LongwoodBridgeD) = Looks(libs, PropKinds.BridgeLong);
    }

    /// <summary>The material of a prop kind (or of one named part of it) in the snow, forest and desert libraries.</summary>
    private static (Material?, Material?, Material?) Looks(PropLibrary[] libs, string kind, string? part = null) =>
        (Look(libs[0], kind, part), Look(libs[1], kind, part), Look(libs[2], kind, part));

    /// <summary>
    /// Reads the material from the library's template, not from placed props, so a look is found
    /// even when the scene holds no prop of that kind.
    /// </summary>
    private static Material? Look(PropLibrary lib, string kind, string? part)
    {
        var template = lib.Template(kind);
        if (template == null) return null;
        // Without a part name the template's own root is read; the brick house passes one because
        // its walls, wood and roof have different materials.
        var holder = part is null ? template.Transform : template.Transform.Find(part);
        var renderer = holder != null ? holder.GameObject.GetComponent<Renderer>() : null;
        return renderer != null ? renderer.SharedMaterial : null;
    }
}
