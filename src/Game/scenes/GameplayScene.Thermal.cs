using PrimalScope.Game.Content;

namespace PrimalScope.Game;

public static partial class GameplayScene
{
    public const string ThermalButtonName = "ThermalButton";

    private static readonly Color HeatOrange = new(1f, 0.55f, 0.12f);

    /// <summary>
    /// The thermal button of the gameplay screen, above the ammunition counter: its label pulses until it is first
    /// used, its gauge empties while the view lasts, and the T key presses it.
    /// </summary>
    private static void BuildThermalButton(GameplayHud hud, LevelsHandler levels)
    {
        var skin = new GameSkin(SharedContent.Instance.Menus);
        var button = skin.MakeButton(hud.LevelControls, ThermalButtonName, "", null);
        button.GetComponent<RectLayout>()!.Place(Ui.BottomRight, new Vector2(-16f, -84f), new Vector2(200f, 76f));
        var back = button.GetComponent<Image>()!;
        var icon = Ui.Rect(back, "Icon").Fill(0f, 6f, 0f, 28f);
        // The label carries the state: heat orange when ready, grey while the view runs and cools down.
        button.TargetGraphic = GameSkin.MakeReadout(icon, "Label", "THERMAL", 26, Color.White).Fill();
        button.NormalColor = HeatOrange;
        button.HighlightedColor = new Color(1f, 0.75f, 0.35f);
        button.PressedColor = new Color(0.8f, 0.4f, 0.1f);
        button.DisabledColor = new Color(0.45f, 0.45f, 0.5f);
        var key = GameSkin.MakeReadout(back, "Key", "", 16, Color.White, TextAnchor.UpperRight).Fill(0f, 6f, 12f, 0f);
        key.GameObject.AddComponent<BoundKeyText>().Action = GameAction.Thermal;
        var frame = Ui.Panel(back, "GaugeFrame", new Color(0f, 0f, 0f, 0.6f)).Fill(16f, 52f, 16f, 12f);
        frame.RaycastTarget = false;
        var gauge = Ui.Panel(frame, "Gauge", HeatOrange).Fill(2f);
        gauge.Type = ImageType.Filled;
        gauge.FillMethod = FillMethod.Horizontal;
        gauge.FillAmount = 1f;
        gauge.RaycastTarget = false;
        button.GameObject.AddComponent<Animator>().Controller = ReadyPulse();

        levels.infraimg = gauge;
        button.OnClick.AddListener(() => levels.Infra_Active(button));
        button.GameObject.AddComponent<ThermalKey>();
    }

    /// <summary>The label swells gently to say the view is there to be tried.</summary>
    private static AnimatorController ReadyPulse()
    {
        var clip = new AnimationClip("ThermalReady", 1.2f, WrapMode.Loop);
        clip.Part("Icon").ScaleKey(0f, Vector3.One).ScaleKey(0.6f, new Vector3(1.12f, 1.12f, 1f)).ScaleKey(1.2f, Vector3.One);
        var controller = new AnimatorController("ThermalButton");
        controller.AddState("Ready", clip);
        return controller;
    }
}
