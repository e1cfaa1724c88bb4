using System.Collections;
using System.Globalization;

namespace PrimalScope.Game;

/// <summary>
/// The menus' way into a play scene: the scene loads in the background while a bar fills by a fixed step every
/// frame, and the switch is let through only once the load is ready and the bar is full, so the bar always runs
/// its whole course however fast the load is.
/// </summary>
public static class LoadingBar
{
    /// <summary>The percentage text, a size tag around the whole-number percentage.</summary>
    public const string PercentFormat = "<size=35>{0}%</size>";

    /// <summary>
    /// The routine to start on a behaviour: waits one frame, starts loading <paramref name="scene"/> with the switch
    /// held, then each frame adds <paramref name="fillPerFrame"/> to <paramref name="bar"/> (kept within 0..1) and
    /// shows the percentage in <paramref name="text"/>. Without a bar the switch is released as soon as the load is ready.
    /// </summary>
    public static IEnumerator Run(string scene, float fillPerFrame, Image? bar, Text? text)
    {
        if (bar == null) DebugLog.LogError($"Loading '{scene}': the loading bar has no image; loading without it");
        yield return null;
        var load = SceneManager.LoadSceneAsync(scene);
        load.AllowSceneActivation = false;
        while (!load.IsDone)
        {
            var fill = 1f;
            if (bar != null)
            {
                bar.FillAmount += fillPerFrame;
                fill = bar.FillAmount;
            }
            if (text != null) text.Value = Percent(fill);
            if (load.Progress >= 0.9f && fill == 1f) load.AllowSceneActivation = true;
            yield return null;
        }
    }

    /// <summary>The text shown for a fill of 0..1, e.g. "&lt;size=35&gt;40%&lt;/size&gt;".</summary>
    public static string Percent(float fill) =>
        string.Format(CultureInfo.InvariantCulture, PercentFormat, (fill * 100f).ToString("0", CultureInfo.InvariantCulture));
}
