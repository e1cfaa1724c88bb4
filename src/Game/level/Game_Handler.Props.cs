namespace PrimalScope.Game;

public partial class Game_Handler
{
    /// <summary>
    /// Gives every renderer of every prop list its theme's material, list by list. A brick house's renderers take the
    /// brick, wood or roof material by their part's name; log houses and long bridges take their theme's wood too.
    /// </summary>
    private void DressProps(Look look)
    {
        var s = look == Look.Snow;
        var d = look == Look.Desert;
        Dress(DarktreeM, s ? DarktreeS : d ? DarktreeD : DarktreeF);
        Dress(YellowtreeM, s ? YellowtreeS : d ? YellowtreeD : YellowtreeF);
        Dress(GreentreeM, s ? GreentreeS : d ? GreentreeD : GreentreeF);
        Dress(Rock6AM, s ? Rock6AS : d ? Rock6AD : Rock6AF);
        Dress(Rock6BM, s ? Rock6BS : d ? Rock6BD : Rock6BF);
        Dress(Rock3AM, s ? Rock3AS : d ? Rock3AD : Rock3AF);
        Dress(Cliff5M, s ? Cliff5S : d ? Cliff5D : Cliff5F);
        Dress(Cliff5_LOD2M, s ? Cliff5_LOD2S : d ? Cliff5_LOD2D : Cliff5_LOD2F);
        Dress(Stonegr7M, s ? Stonegr7S : d ? Stonegr7D : Stonegr7F);
        Dress(RockblobsixM, s ? RockblobsixS : d ? RockblobsixD : RockblobsixF);
        DressHouses(s ? BrickhouseS : d ? BrickhouseD : BrickhouseF, s ? brickwoodS : d ? brickwoodD : brickwoodF,
            s ? brickroof : d ? brickroofD : brickroofF);
        Dress(SM_bridgeM, s ? SM_bridgeS : d ? SM_bridgeD : SM_bridgeF);
        Dress(LoghouseM, s ? LoghouseS : d ? LoghouseD : LoghouseF);
        Dress(LongwoodBridgeM, s ? LongwoodBridgeS : d ? LongwoodBridgeD : LongwoodBridgeF);
    }

    private static void Dress(Renderer[] renderers, Material? material)
    {
        if (material is null) return;
        foreach (var r in renderers)
            if (r != null) r.SharedMaterial = material;
    }

    private void DressHouses(Material? brick, Material? wood, Material? roof)
    {
        foreach (var r in BrickhouseM)
        {
            if (r == null) continue;
            var material = r.Name switch
            {
                HousePart.Walls => brick,
                HousePart.Wood => wood,
                _ => roof,
            };
            if (material is not null) r.SharedMaterial = material;
        }
    }

    /// <summary>Names of a brick house's part renderers.</summary>
    public static class HousePart
    {
        public const string Walls = "Walls";
        public const string Wood = "Wood";
        public const string Roof = "Roof";
    }
}
