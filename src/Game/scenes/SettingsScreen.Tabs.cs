/*
 * Fills the pages that Build creates, one method a page, by placing rows at a column and row
 * number. Slider and choice rows store their setting through the listeners that SliderRow and
 * ChoiceRow attach, so a listener added here only applies the change. Key rows differ: their
 * buttons start a KeyCapture, which is handed the status text and the key labels.
 */
using System.Globalization;

namespace PrimalScope.Game;

public static partial class SettingsScreen
{
    /// <summary>
    /// Indexed by the numeric value of GameAction, so the order must follow that enum, and each
    /// index below PlayerSettings.ActionCount needs a name or BuildControls throws.
    /// </summary>
    private static readonly string[] ActionNames = ["ZOOM CYCLE", "RELOAD", "HOLD BREATH", "FORWARD", "BACK", "LEFT", "RIGHT", "THERMAL", "PAUSE"];

    private static void BuildControls(RectLayout page, GameSkin skin)
    {
        SliderRow(page, 0, 0, "LOOK SPEED", PlayerSettings.LookSensitivity, Percent);
        SliderRow(page, 0, 1, "SIGHT SPEED", PlayerSettings.SightSensitivity, Percent);
        ChoiceRow(page, skin, 0, 2, "SCALE BY ZOOM", PlayerSettings.SightZoomScaling, OffOn);
        ChoiceRow(page, skin, 0, 3, "INVERT LOOK", PlayerSettings.InvertLook, OffOn);
        var status = GameSkin.MakeReadout(page, "BindStatus", "CLICK A KEY, THEN PRESS THE NEW ONE", 20, GameSkin.Gold, TextAnchor.MiddleLeft)
            .Place(Ui.TopLeft, RowAt(0, 5), new Vector2(ColumnWidth - 10f, 80f));
        var capture = page.GameObject.AddComponent<KeyCapture>();
        capture.Status = status;
        var labels = new Text[PlayerSettings.ActionCount];
        for (var i = 0; i < labels.Length; i++)
        {
            var action = (GameAction)i;
            Label(page, 1, i, ActionNames[i]);
            var button = skin.MakeButton(page, "Key" + action, PlayerSettings.KeyLabel(action), null, 20)
                .Place(Ui.TopLeft, ControlAt(1, i), new Vector2(ControlWidth, RowHeight - 8f));
            labels[i] = button.Transform.GetChild(0).GetComponent<Text>()!;
            // Each pass declares its own action and label, so each click handler keeps its own
            // key; capturing i instead would leave the handlers sharing its final value.
            var label = labels[i];
            button.OnClick.AddListener(() => capture.Begin(action, label, ActionNames[(int)action]));
        }
        capture.Labels = labels;
        skin.MakeButton(page, "ResetKeys", "RESET KEYS", capture.ResetAll, 22)
            .Place(Ui.TopLeft, RowAt(0, 7), new Vector2(ControlWidth, RowHeight));
    }

    private static void BuildVideo(RectLayout page, GameSkin skin)
    {
        SliderRow(page, 1, 0, "FIELD OF VIEW", PlayerSettings.FieldOfView, v => v.ToString(CultureInfo.InvariantCulture) + "°");
        // ChoiceRow has already attached the listener that stores the choice, so this one is added
        // after it and reads the new value.
        ChoiceRow(page, skin, 1, 1, "DISPLAY", PlayerSettings.FullScreen, ["WINDOW", "FULL SCREEN"]).OnClick.AddListener(
            () => Screen.FullScreen = PlayerSettings.IsOn(PlayerSettings.FullScreen));
        ChoiceRow(page, skin, 1, 2, "WINDOW SIZE", PlayerSettings.WindowSize, [.. PlayerSettings.WindowSizes.Select(s => $"{s.Width} X {s.Height}")])
            .OnClick.AddListener(PlayerSettings.ApplyWindowSize);
        ChoiceRow(page, skin, 1, 3, "VERTICAL SYNC", PlayerSettings.VerticalSync, OffOn);
        // A negative cap reads UNLIMITED, while 60 reads 60. ChoiceRow looks names up by value
        // minus Setting.Min, so the list needs an entry for each value up to Setting.Max.
        ChoiceRow(page, skin, 1, 4, "FRAME RATE", PlayerSettings.FrameRateCap,
            [.. PlayerSettings.FrameRateCaps.Select(c => c < 0 ? "UNLIMITED" : c.ToString(CultureInfo.InvariantCulture))]);
        ChoiceRow(page, skin, 1, 5, "MIN RESOLUTION", PlayerSettings.LowestResolution, [.. PlayerSettings.ResolutionFloors.Select(Percent)]);
    }

    private static void BuildAudio(RectLayout page)
    {
        SliderRow(page, 1, 0, "MASTER", PlayerSettings.MasterVolume, Percent);
        SliderRow(page, 1, 1, "MUSIC", PlayerSettings.MusicVolume, Percent);
        SliderRow(page, 1, 2, "EFFECTS", PlayerSettings.EffectsVolume, Percent);
        SliderRow(page, 1, 3, "AMBIENCE", PlayerSettings.AmbienceVolume, Percent);
    }

    private static void BuildGameplay(RectLayout page, GameSkin skin)
    {
        // Names follow the stored value upwards: Setting.Min shows FULL, Min + 1 SHORT and Min + 2
        // OFF.
        ChoiceRow(page, skin, 0, 0, "BULLET CAMERA", PlayerSettings.BulletCamera, ["FULL", "SHORT", "OFF"]);
        ChoiceRow(page, skin, 0, 1, "DROP AND WIND", PlayerSettings.BulletDrop, OffOn);
    }
}
