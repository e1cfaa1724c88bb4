namespace PrimalScope.Game;

/// <summary>
/// Health of a character (the player, mission enemies): a bar on screen, hit and death sounds, and on death an
/// optional replacement object. The player's death fails the level, once.
/// </summary>
public class DamageCharacter : Behaviour
{
    public const string PlayerTag = "Player";
    public const string EnemyTag = "Enemy";

    public float TotalHealth = 100f;
    public float currentHealth;
    public GameObject? DeathObject;

    /// <summary>The filled bar; its parent object is the bar's container, shown while damaged.</summary>
    public Image? HealthBar;

    public AudioClip? hitsound;
    public AudioClip? deadSound;
    public AudioSource? audioSource;
    public bool PlayerDied;

    protected override void Start()
    {
        PlayerDied = false;
        currentHealth = TotalHealth;
        ShowHealth();
    }

    /// <summary>Damage from an attacking animal or a bullet's "ApplyDamage" message.</summary>
    public void ApplyDamage(float damageReceived)
    {
        if (CompareTag(PlayerTag)) PlayOnce(hitsound);
        Lower(damageReceived);
    }

    /// <summary>The same as <see cref="ApplyDamage"/>, for scene events: the hit sound always plays, and a lion flinches.</summary>
    public void Damage(float damageReceived)
    {
        PlayOnce(hitsound);
        if (Name.Contains("Lion", StringComparison.Ordinal))
        {
            var animator = GetComponent<Animator>();
            if (animator != null) animator.SetTrigger("Hit");
        }
        Lower(damageReceived);
    }

    public void Death()
    {
        ShowContainer(false);
        if (DeathObject != null)
        {
            Instantiate(DeathObject, Transform.Position, Transform.Rotation);
            Destroy(GameObject);
        }
        if (CompareTag(PlayerTag))
        {
            PlayOnce(deadSound);
            if (GamePlay_GUI_Handler.instance != null) GamePlay_GUI_Handler.instance.PlayerKilled();
            PlayerDied = true;
        }
        if (CompareTag(EnemyTag))
        {
            if (ObjectiveHandler.instance != null) ObjectiveHandler.instance.EnemyKilled();
            PlayOnce(deadSound);
        }
    }

    private void Lower(float damage)
    {
        ShowContainer(true);
        currentHealth -= damage;
        ShowHealth();
        if (currentHealth <= 0f && !PlayerDied) Death();
    }

    private void ShowHealth()
    {
        if (HealthBar != null) HealthBar.FillAmount = currentHealth / TotalHealth;
    }

    private void ShowContainer(bool shown)
    {
        if (HealthBar == null) return;
        var container = HealthBar.Transform.Parent;
        if (container != null) container.GameObject.SetActive(shown);
    }

    private void PlayOnce(AudioClip? clip)
    {
        if (audioSource != null && clip is not null) audioSource.PlayOneShot(clip);
    }
}
