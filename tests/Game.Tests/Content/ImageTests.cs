/*
 * Probes the drawn HUD, menu and icon images at chosen pixels and by how much of them is covered,
 * with no reference pictures. Sample points are fractions of the image size, so they follow the
 * drawing when it is scaled. The image sets are static and shared by the tests, while each icon is
 * built at the size under test.
 */
namespace PrimalScope.Game.Tests.Content;

public sealed class ImageTests
{
    private static readonly HudImages Hud = new();
    private static readonly MenuImages Menus = new();

    [Fact]
    public void ScopeOverlayIsBlackAroundAClearLensWithAReticle()
    {
        var scope = Hud.ScopeOverlay;
        var c = scope.Width / 2;
        Assert.Equal(1f, scope.GetPixel(0, 0).A, 2);
        // This point is off both axes, clear of the hairs, and about 0.42 of the half width from
        // the centre, so it falls on open lens.
        Assert.Equal(0f, scope.GetPixel(c + c / 4, c + c / 3).A, 2);
        // The fine hair runs through the middle.
        Assert.True(scope.GetPixel(c, c + c / 6).A > 0.5f);
    }

    [Theory]
    [InlineData(256)]
    [InlineData(48)]
    public void TheIconIsALensWithACrosshairOnARoundedTile(int size)
    {
        var icon = GameIcon.Build(size);
        var c = size / 2;
        Assert.Equal((size, size), (icon.Width, icon.Height));
        // Rounded corners are clear; the tile is opaque; the red dot sits in the middle of pale glass.
        Assert.Equal(0f, icon.GetPixel(0, 0).A, 2);
        Assert.Equal(1f, icon.GetPixel(size / 10, c).A, 2);
        var dot = icon.GetPixel(c, c);
        Assert.True(dot.R > 0.6f && dot.G < 0.3f, $"centre is {dot}");
        // Equal steps along both axes keep the sample off the crosshair: 32 pixels each way at
        // size 256, 6 at size 48.
        var glass = icon.GetPixel(c + size / 8, c + size / 8);
        Assert.True(glass.B > 0.6f, $"glass is {glass}");
        // A post of the crosshair crosses the glass on the axis.
        Assert.True(icon.GetPixel(c + size * 3 / 10, c).R < 0.2f);
    }

    [Fact]
    public void EveryImageHasSomethingOnIt()
    {
        Texture2D[] images =
        [
            Hud.ScopeOverlay, Hud.Crosshair, Hud.BloodOverlay, Hud.HealthBarFrame, Hud.HealthBarFill, Menus.ButtonSkin, Menus.PanelSkin,
            Menus.LevelOpen, Menus.LevelLocked, Menus.LockIcon, Menus.CoinIcon, Menus.Tutorial(PlayerSettings.DefaultKeyLabels()), .. Menus.RifleIcons,
        ];
        Assert.Equal(RifleTable.Count, Menus.RifleIcons.Count);
        foreach (var image in images)
        {
            var data = image.RawData;
            var covered = 0;
            // Pixels take four bytes with alpha last, so the walk starts at 3 and reads alpha
            // only.
            for (var i = 3; i < data.Length; i += 4)
                if (data[i] > 0) covered++;
            // More than a fiftieth of the pixels must show: a 256 by 256 image needs at least
            // 1,311.
            Assert.True(covered > data.Length / 4 / 50, $"{image.Name} is nearly empty");
        }
        Assert.NotEqual(Menus.LevelOpen.RawData.ToArray(), Menus.LevelLocked.RawData.ToArray());
        Assert.NotEqual(Menus.RifleIcons[0].RawData.ToArray(), Menus.RifleIcons[9].RawData.ToArray());
    }
}
