using System.Globalization;

namespace PrimalScope.Game;

/// <summary>
/// The tabbed settings box (Controls, Video, Audio, Gameplay) shared by the main menu and the pause panel. Every
/// change is saved and applied at once through <see cref="PlayerSettings"/>.
/// </summary>
public static partial class SettingsScreen
{
    public static readonly string[] TabNames = ["CONTROLS", "VIDEO", "AUDIO", "GAMEPLAY"];

    private const float RowHeight = 46f, PageTop = 140f, ColumnWidth = 455f, LabelWidth = 205f, ControlWidth = 230f;

    /// <summary>Right of centre and low enough to leave both banner places (top left, top centre) clear.</summary>
    private static readonly Vector2 BoxOffset = new(145f, 20f);

    /// <summary>The pages of the box; <paramref name="Box"/> is the skinned box itself.</summary>
    public sealed record Parts(Image Box, RectLayout Controls, RectLayout Video, RectLayout Audio, RectLayout Gameplay);

    /// <summary>Builds the box in <paramref name="modal"/>, with tab buttons, the pages and the player's settings on them.</summary>
    public static Parts Build(Component modal, GameSkin skin)
    {
        var box = skin.MakePanel(modal, "Box", new Vector2(960f, 640f), "SETTINGS", BoxOffset);
        var pages = new RectLayout[TabNames.Length];
        for (var i = 0; i < pages.Length; i++)
            pages[i] = Ui.Rect(box, TabNames[i][..1] + TabNames[i][1..].ToLowerInvariant()).Fill(30f, PageTop, 30f, 110f);
        var tabs = new Text[pages.Length];
        for (var i = 0; i < pages.Length; i++)
        {
            var shown = i;
            var tab = skin.MakeButton(box, "Tab" + TabNames[i], TabNames[i], () => ShowPage(pages, tabs, shown), 24)
                .Place(Ui.Top, new Vector2((i - 1.5f) * 228f, 76f), new Vector2(214f, 52f));
            tabs[i] = tab.Transform.GetChild(0).GetComponent<Text>()!;
        }
        ShowPage(pages, tabs, 1);
        var parts = new Parts(box, pages[0], pages[1], pages[2], pages[3]);
        BuildControls(parts.Controls, skin);
        BuildVideo(parts.Video, skin);
        BuildAudio(parts.Audio);
        BuildGameplay(parts.Gameplay, skin);
        return parts;
    }

    /// <summary>Shows one page; its tab's label turns gold.</summary>
    private static void ShowPage(RectLayout[] pages, Text[] tabs, int shown)
    {
        for (var i = 0; i < pages.Length; i++)
        {
            pages[i].GameObject.SetActive(i == shown);
            tabs[i].Color = i == shown ? GameSkin.Gold : Color.White;
        }
    }

    /// <summary>Canvas position of row <paramref name="row"/> of a column (0 left, 1 right) of a page.</summary>
    private static Vector2 RowAt(int column, float row) => new(column * ColumnWidth, row * RowHeight);

    /// <summary>A row's label; the control sits right of it.</summary>
    internal static void Label(RectLayout page, int column, float row, string text) =>
        GameSkin.MakeReadout(page, "Label" + text, text, 22, Color.White, TextAnchor.MiddleLeft).Place(Ui.TopLeft, RowAt(column, row), new Vector2(LabelWidth, RowHeight - 6f));

    /// <summary>A slider over a setting's range with its value shown as <paramref name="format"/> makes it.</summary>
    internal static Slider SliderRow(RectLayout page, int column, float row, string label, Setting setting, Func<int, string> format)
    {
        Label(page, column, row, label);
        var at = RowAt(column, row);
        var slider = Ui.Slider(page, label.Replace(' ', '_'), setting.Min, setting.Max, PlayerSettings.Get(setting), wholeNumbers: true)
            .Place(Ui.TopLeft, at + new Vector2(LabelWidth, 10f), new Vector2(ControlWidth - 75f, 24f));
        var value = GameSkin.MakeReadout(page, label + "Value", format(PlayerSettings.Get(setting)), 22, GameSkin.Gold, TextAnchor.MiddleRight)
            .Place(Ui.TopLeft, at + new Vector2(LabelWidth + ControlWidth - 75f, 0f), new Vector2(75f, RowHeight - 6f));
        slider.OnValueChanged.AddListener(v =>
        {
            PlayerSettings.Set(setting, (int)v);
            value.Value = format(PlayerSettings.Get(setting));
        });
        return slider;
    }

    /// <summary>A button that steps through a setting's choices, named by <paramref name="names"/>.</summary>
    internal static Button ChoiceRow(RectLayout page, GameSkin skin, int column, float row, string label, Setting setting, string[] names)
    {
        Label(page, column, row, label);
        var button = skin.MakeButton(page, label.Replace(' ', '_'), names[PlayerSettings.Get(setting) - setting.Min], null, 20)
            .Place(Ui.TopLeft, ControlAt(column, row), new Vector2(ControlWidth, RowHeight - 8f));
        var text = button.Transform.GetChild(0).GetComponent<Text>()!;
        button.OnClick.AddListener(() =>
        {
            var next = PlayerSettings.Get(setting) + 1;
            PlayerSettings.Set(setting, next > setting.Max ? setting.Min : next);
            text.Value = names[PlayerSettings.Get(setting) - setting.Min];
        });
        button.OnClick.AddListener(MenuPanels.Click);
        return button;
    }

    /// <summary>Where a control right of a row's label goes.</summary>
    internal static Vector2 ControlAt(int column, float row) => RowAt(column, row) + new Vector2(LabelWidth, 2f);

    internal static string Percent(int value) => value.ToString(CultureInfo.InvariantCulture) + "%";

    internal static readonly string[] OffOn = ["OFF", "ON"];
}
