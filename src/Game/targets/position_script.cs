namespace PrimalScope.Game;

/// <summary>Puts the player on the mission's own marker when the scene starts, then lets it walk.</summary>
public class position_script : Behaviour
{
    public GameObject? Main_Player;

    /// <summary>One placement marker per level index.</summary>
    public GameObject?[] Change_Position = [];

    public CharacterController? playerscript;

    protected override void Start() => Changed_Positioned();

    public void Changed_Positioned()
    {
        var level = Global_Scripts.CurrLevelIndex;
        if (Main_Player != null && (uint)level < (uint)Change_Position.Length && Change_Position[level] != null)
            Main_Player.Transform.Position = Change_Position[level]!.Transform.Position;
        else DebugLog.LogError($"position_script: no marker for level {level}");
        if (playerscript != null) playerscript.Enabled = true;
    }
}
