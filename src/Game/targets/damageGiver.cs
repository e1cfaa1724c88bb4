namespace PrimalScope.Game;

/// <summary>An attacking animal's bite: a trigger that hurts the player it touches and flashes the blood overlay.</summary>
public class damageGiver : Behaviour
{
    public int DamageToGive;
    public GameObject? DamageImage;
    public GameObject? HitFx;
    public int DamageHealth = 10;

    private bool _flashing;

    protected override void Start()
    {
        var controller = GameObject.FindWithTag("GameController");
        var screen = controller != null ? controller.GetComponent<GamePlay_GUI_Handler>() : null;
        if (screen != null) DamageImage = screen.BloodImage;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(DamageCharacter.PlayerTag)) return;
        if (DamageImage != null) DamageImage.SetActive(true);
        _flashing = true;
        Invoke(nameof(HideImage), 1f);
        var character = other.GetComponent<DamageCharacter>();
        if (character != null) character.ApplyDamage(DamageHealth);
    }

    public void HideImage()
    {
        _flashing = false;
        if (DamageImage != null) DamageImage.SetActive(false);
    }

    // A biter shot, paused away or removed within the second loses its delayed hide: the blood would stay up.
    protected override void OnDisable()
    {
        if (_flashing) HideImage();
    }
}
