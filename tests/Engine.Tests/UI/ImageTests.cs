/*
 * Checks how Image limits its fill and fits a sprite into its box, and how Sprite trims its source
 * rectangle. The Ui helpers take no host argument, so the host field must exist before they are
 * called.
 */
namespace PrimalScope.Engine.Tests.UI;

public sealed class ImageTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// NaN needs its own case because Math.Clamp would return it unchanged.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.25f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(1.5f, 1f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void FillAmountStaysWithinZeroAndOne(float set, float expected)
    {
        var image = Ui.Panel(Ui.Canvas(), "bar", Color.Red);
        image.FillAmount = set;
        Assert.Equal(expected, image.FillAmount);
    }

    [Fact]
    public void PreserveAspectCentresTheSpriteInsideTheRectangle()
    {
        var sprite = new Sprite(new Texture2D(100, 50));
        var image = Ui.Image(Ui.Canvas(), "picture", sprite).Place(Ui.TopLeft, Vector2.Zero, new Vector2(100f, 100f));
        var box = image.GetComponent<RectLayout>()!.WindowBox;
        Assert.Equal(new System.Drawing.RectangleF(0f, 0f, 1f, 1f), image.DrawnFraction(box));
        image.PreserveAspect = true;
        // The 2:1 sprite fills the width and half the height, leaving (1 - 0.5) / 2 = 0.25 above
        // it.
        Assert.Equal(new System.Drawing.RectangleF(0f, 0.25f, 1f, 0.5f), image.DrawnFraction(box));
    }

    [Fact]
    public void SpriteRectanglesAreClampedToTheTexture()
    {
        var sprite = new Sprite(new Texture2D(64, 32), new System.Drawing.RectangleF(48f, -8f, 32f, 64f));
        // Edges are cut, not shifted: x runs 48 to 80 and stops at 64, leaving 16.
        Assert.Equal(new System.Drawing.RectangleF(48f, 0f, 16f, 32f), sprite.Rect);
    }
}
