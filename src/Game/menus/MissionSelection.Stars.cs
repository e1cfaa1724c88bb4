namespace PrimalScope.Game;

public partial class MissionSelection
{
    /// <summary>Name of the label on a level button's face that shows the level's best stars.</summary>
    public const string StarsName = "Stars";

    /// <summary>Each won level's best stars on its button; a level never won shows none.</summary>
    private static void ShowStars(GameObject[] buttons, int levelSet)
    {
        for (var i = 0; i < buttons.Length; i++)
        {
            var face = FaceOf(buttons[i]);
            var label = face != null ? face.Transform.Find(StarsName) : null;
            var text = label != null ? label.GetComponent<Text>() : null;
            if (text == null) continue;
            var stars = LevelStars.Best(levelSet, i);
            text.Value = stars > 0 ? LevelStars.Rich(stars) : "";
        }
    }
}
