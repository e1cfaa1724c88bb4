namespace PrimalScope.Game.Content;

/// <summary>The two level sets; the values are the menu's level-set codes (<c>MM_Script.CheckAnimal</c>).</summary>
public enum LevelSet
{
    Dino = 1,
    Wild = 2,
}
