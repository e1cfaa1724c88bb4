using PrimalScope.Game.Content;

namespace PrimalScope.Game;

public static partial class GameplayScene
{
    /// <summary>Side, in canvas units, of the round scope picture; the canvas is at least this tall at any window shape.</summary>
    private const float ScopeSide = Engine.Canvas.DefaultReferenceHeight;

    /// <summary>How far the black surround of the scope reaches past its picture, beyond any window.</summary>
    private const float ScopeSurround = 4000f;

    private sealed record SightParts(Image Aim, Image Scope, Slider Slider, Text Distance, Text Zone);

    /// <summary>
    /// Crosshair, scope, zoom slider and the aim read-outs. The scope is a square picture kept square at every window
    /// shape, black beyond it; the zoom read-out lives inside it, so it shows only through the sight.
    /// </summary>
    private static SightParts BuildSight(RectLayout root, GamePlay_GUI_Handler screen, HudImages images)
    {
        var scope = Ui.Image(root, "ScopeOverlay", new Sprite(images.ScopeOverlay)).Place(Ui.Center, Vector2.Zero, new Vector2(ScopeSide, ScopeSide));
        scope.RaycastTarget = false;
        scope.FramesWorld = true;
        Surround(scope, "Left", new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(-ScopeSurround, -ScopeSurround), new Vector2(0f, ScopeSurround));
        Surround(scope, "Right", new Vector2(1f, 0f), new Vector2(1f, 1f), new Vector2(0f, -ScopeSurround), new Vector2(ScopeSurround, ScopeSurround));
        Surround(scope, "Above", new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0f, -ScopeSurround), Vector2.Zero);
        Surround(scope, "Below", new Vector2(0f, 1f), new Vector2(1f, 1f), Vector2.Zero, new Vector2(0f, ScopeSurround));
        screen.ZoomText = Ui.Text(scope, "ZoomText", "0X", 30, Color.White).Place(Ui.Bottom, new Vector2(0f, -70f), new Vector2(140f, 40f)).Outlined(Color.Black, 2f);
        screen.ZoomText.Bold = true;
        // The sight's lowest step has no number worth reading: the read-out shows from the first real step.
        var zoomText = screen.ZoomText;
        zoomText.Enabled = false;
        scope.GameObject.SetActive(false);

        var aim = Ui.Image(root, "CrossHair", new Sprite(images.Crosshair)).Place(Ui.Center, Vector2.Zero, new Vector2(64f, 64f));
        aim.RaycastTarget = false;
        aim.Color = Color.Black;
        aim.GameObject.AddComponent<Animator>().Enabled = false;
        screen.CrossHair_Image = aim.GameObject;
        // Beside the target, right of the crosshair, so neither read-out hides what is aimed at.
        var zone = AimReadout(root, "BodyZone", Color.Red, new Vector2(250f, -18f));
        var distance = AimReadout(root, "Distance", Color.White, new Vector2(250f, 18f));
        var slider = Ui.Slider(root, "ZoomSlider", 0f, 4f, 0f, wholeNumbers: true).Place(Ui.Right, new Vector2(-30f, -30f), new Vector2(220f, 34f));
        slider.GameObject.GetComponent<RectLayout>()!.Rotation = -90f;
        slider.OnValueChanged.AddListener(value => zoomText.Enabled = value > 0f);
        slider.GameObject.SetActive(false);
        return new SightParts(aim, scope, slider, distance, zone);
    }

    private static void Surround(Image scope, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin, Vector2 offsetMax)
    {
        var side = Ui.Panel(scope, name, Color.Black);
        side.RaycastTarget = false;
        var layout = side.GetComponent<RectLayout>()!;
        layout.AnchorMin = anchorMin;
        layout.AnchorMax = anchorMax;
        layout.SetOffsets(offsetMin, offsetMax);
    }

    private static Text AimReadout(RectLayout root, string name, Color color, Vector2 at)
    {
        var text = Ui.Text(root, name, "", 26, color, TextAnchor.MiddleLeft).Place(Ui.Center, at, new Vector2(200f, 34f)).Outlined(Color.Black, 2f);
        text.Bold = true;
        text.Enabled = false;
        return text;
    }
}
