namespace PrimalScope.Game;

/// <summary>Panel switching and the click sound shared by the menu screens.</summary>
internal static class MenuPanels
{
    /// <summary>The menu's click: an audio source on the object of this name.</summary>
    public const string ClickSoundObject = "ButtonClickSound";

    /// <summary>Shows or hides an object; an unset one is skipped.</summary>
    public static void Show(GameObject? target, bool value)
    {
        if (target != null) target.SetActive(value);
    }

    public static bool IsShown(GameObject? target) => target != null && target.ActiveInHierarchy;

    /// <summary>Plays the menu's click from its start.</summary>
    public static void Click() => Click(ClickSoundObject);

    /// <summary>Plays the click on the named object from its start; a scene without it stays silent.</summary>
    public static void Click(string objectName)
    {
        var holder = GameObject.Find(objectName);
        if (holder == null) return;
        var source = holder.GetComponent<AudioSource>();
        if (source != null) source.Play();
    }
}
