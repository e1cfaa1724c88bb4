/*
 * Checks how the shared gameplay scene is dressed for an environment and a device. One test loads
 * the scene for each environment code and compares fog, sky, props and materials with the ones
 * Game_Handler holds. The other starts a forest level on devices with different memory and checks
 * which terrain material was chosen. The code and the render settings are static, so the code has
 * to be in place before the scene loads.
 */
namespace PrimalScope.Game.Tests;

public sealed class ThemingTests
{
    /// <summary>
    /// The order matters: the value is cast to an index into the handler's skyboxes, so Snow must
    /// stay 0, Forest 1 and Desert 2.
    /// </summary>
    public enum Look
    {
        Snow,
        Forest,
        Desert,
    }

    /// <summary>
    /// Codes 1 to 3 run with the first set and 4 to 6 with the second, each in the order forest,
    /// snow, desert. Code 0 falls back to forest.
    /// </summary>
    [Theory]
    [InlineData(1, Look.Forest)]
    [InlineData(2, Look.Snow)]
    [InlineData(3, Look.Desert)]
    [InlineData(4, Look.Forest)]
    [InlineData(5, Look.Snow)]
    [InlineData(6, Look.Desert)]
    [InlineData(0, Look.Forest)]
    public void EnvironmentCodesDressTheSharedScene(int checkEnv, Look look)
    {
        using var host = new HeadlessHost(new HeadlessOptions { Scenes = GameScenes.BuildList });
        GameScenes.StartLevel(checkEnv <= 3 ? 1 : 2, 0, 3, 0);
        MM_Script.CheckEnv = checkEnv;
        host.LoadScene(GameplayScene.Name);
        var t = host.FindOfType<Game_Handler>();
        var snow = look == Look.Snow;
        Assert.Equal(snow ? 0.013f : 0.005f, RenderSettings.FogDensity);
        Assert.Equal(snow ? Color.FromBytes(152, 152, 152) : Color.FromBytes(63, 36, 3), RenderSettings.FogColor);
        Assert.Same(t.skyboxes[(int)look], RenderSettings.Skybox);
        Assert.Same(t.ScopeCupemap[snow ? 0 : 1], t.ScopeMaterial!.GetTexture("_Cube"));
        Assert.Equal(!snow, t.directionallight!.ActiveSelf);
        Assert.Equal(snow, t.Snowfalling!.ActiveSelf);
        Assert.Equal(snow, t.SnowSound!.ActiveSelf);
        Assert.Equal(!snow, t.ForestSound!.ActiveSelf);
        Assert.Equal(!snow, t.ForestTree!.ActiveSelf);
        Assert.Equal(look != Look.Desert, t.water!.ActiveSelf);
        Assert.False(t.Raining!.ActiveSelf);

        var (tree, house, roof, ground) = look switch
        {
            Look.Snow => (t.DarktreeS, t.BrickhouseS, t.brickroof, t.Snowterrain),
            Look.Desert => (t.DarktreeD, t.BrickhouseD, t.brickroofD, t.desertterrain),
            // The desktop keeps the scene's own forest terrain.
            _ => (t.DarktreeF, t.BrickhouseF, t.brickroofF, t.forestterrain),
        };
        // Assert.All passes on an empty list, so this keeps the next check from passing with no
        // trees.
        Assert.NotEmpty(t.DarktreeM);
        Assert.All(t.DarktreeM, r => Assert.Same(tree, r.SharedMaterial));
        Assert.All(t.BrickhouseM.Where(r => r.Name == "Walls"), r => Assert.Same(house, r.SharedMaterial));
        Assert.All(t.BrickhouseM.Where(r => r.Name == "Roof"), r => Assert.Same(roof, r.SharedMaterial));
        Assert.Same(ground, t.Terrain!.SharedMaterial);
        Assert.All(t.TerrainParts, r => Assert.Same(ground, r.SharedMaterial));
    }

    /// <summary>
    /// The limit is 3000 on a handheld: 2999 gets the low material, 3001 the full one, and exactly
    /// 3000 keeps the scene's own. A desktop keeps the scene's own even at 1024.
    /// </summary>
    [Theory]
    [InlineData(2999, DeviceType.Handheld, "low")]
    [InlineData(3000, DeviceType.Handheld, "scene")]
    [InlineData(3001, DeviceType.Handheld, "full")]
    [InlineData(1024, DeviceType.Desktop, "scene")]
    public void ForestTerrainDetailFollowsTheDevicesMemory(int memory, DeviceType type, string expected)
    {
        using var host = GameplayHost.Start(set: 1, environment: 0, level: 2, device: new DeviceProfile(memory, type));
        var t = GameplayHost.Parts.Theming;
        var material = t.Terrain!.SharedMaterial;
        var wanted = expected switch
        {
            "low" => t.forestterrainlow,
            "full" => t.forestterrain,
            _ => SharedContent.Instance.TerrainMaterials.For(Theme.Forest),
        };
        Assert.Same(wanted, material);
        Assert.All(t.TerrainParts, r => Assert.Same(wanted, r.SharedMaterial));
    }
}
