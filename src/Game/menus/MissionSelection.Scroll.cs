namespace PrimalScope.Game;

public partial class MissionSelection
{
    /// <summary>
    /// Scrolls a level grid to the row of the newest open level, so the grid never reopens where the player last left
    /// it, on a page of locked levels.
    /// </summary>
    private static void ShowNewest(GameObject[] buttons, int progress)
    {
        if (buttons.Length == 0) return;
        var content = buttons[0].Transform.Parent;
        if (content == null) return;
        var grid = content.GetComponent<GridLayout>();
        var scroll = content.GetComponentInParent<ScrollView>();
        if (grid == null || scroll == null || grid.Columns <= 0) return;
        var rows = (buttons.Length + grid.Columns - 1) / grid.Columns;
        var row = Math.Clamp(progress, 0, buttons.Length - 1) / grid.Columns;
        scroll.VerticalPosition = rows > 1 ? row / (float)(rows - 1) : 0f;
    }
}
