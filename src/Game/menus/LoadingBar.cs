using System.Collections;
using System.Globalization;

namespace PrimalScope.Game;

/// <summary>
/// The menus' scene load behind a progress bar: the bar fills by a fixed step every frame whatever the load's
/// speed, and the new scene is let in only once the load has reached 0.9 and the bar is exactly full.
/// </summary>
public static class LoadingBar
{
    /// <summary>The percentage under the bar, drawn large through a rich-text size tag.</summary>
    public const string PercentFormat = "<size=35>{0}%</size>";

    /// <summary>Load progress at which a held background load is ready to switch.</summary>
    public const float ReadyProgress = 0.9f;

    /// <summary>
    /// The routine: a frame's wait, then the background load of <paramref name="scene"/> with the switch held back,
    /// and every frame after it adds <paramref name="step"/> to the fill of the image on <paramref name="bar"/> and
    /// writes the percentage into <paramref name="text"/>. A missing bar is logged and the load goes ahead at once.
    /// </summary>
    public static IEnumerator Load(string scene, float step, GameObject? bar, Text? text)
    {
        yield return null;
        var operation = SceneManager.LoadSceneAsync(scene);
        operation.AllowSceneActivation = false;
        var image = bar != null ? bar.GetComponent<Image>() : null;
        if (image is null) DebugLog.LogError($"The loading bar has no image; loading {scene} without it");
        while (!operation.IsDone)
        {
            if (image is null)
            {
                operation.AllowSceneActivation = true;
            }
            else
            {
                image.FillAmount += step;
                if (text is not null) text.Value = string.Format(CultureInfo.InvariantCulture, PercentFormat, (image.FillAmount * 100f).ToString("F0", CultureInfo.InvariantCulture));
                if (operation.Progress >= ReadyProgress && image.FillAmount == 1f) operation.AllowSceneActivation = true;
            }
            yield return null;
        }
    }
}
