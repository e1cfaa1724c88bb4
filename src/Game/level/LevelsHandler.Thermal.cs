using System.Collections;

namespace PrimalScope.Game;

public partial class LevelsHandler
{
    /// <summary>Default length of a thermal period, and so of the cool-down after it, in seconds.</summary>
    public const float DefaultInfraTime = 5f;

    /// <summary>The gauge on the thermal button; fill 1 is full.</summary>
    public Image? infraimg;

    /// <summary>Seconds left in the current thermal period.</summary>
    public float infraTime = DefaultInfraTime;

    /// <summary>The full period, copied from <see cref="infraTime"/> on wake; also the length of the cool-down.</summary>
    private float TempinfraTime = DefaultInfraTime;

    /// <summary>Thermal view on; every <see cref="InfraredHandler"/> follows it.</summary>
    public static bool isInfrared;

    /// <summary>The button that last switched the view on; the cool-down unlocks it.</summary>
    private Button? infra_btn;

    private void WakeThermal()
    {
        TempinfraTime = infraTime;
        // A level left while the view was on would otherwise start with glowing animals and no thermal camera,
        // and its cool-down would wait on a button of the scene that is gone.
        isInfrared = false;
    }

    /// <summary>The thermal button's click; <paramref name="btn"/> is that button, locked until the cool-down ends.</summary>
    public void Infra_Active(Button btn)
    {
        infra_btn = btn;
        btn.Interactable = isInfrared;
        var animator = btn.GetComponent<Animator>();
        if (animator != null) animator.Enabled = false;
        Prefs.SetInt(SavedKeys.Pressed, 1);
        isInfrared = true;
        Infrared();
        if (infraimg != null) infraimg.FillAmount = 1f;
    }

    /// <summary>Applies <see cref="isInfrared"/>: the view's colour filter, the thermal camera and the fog.</summary>
    public void Infrared()
    {
        var view = GameObject.Find(GameplayRig.ViewCameraName);
        var filter = view != null ? view.GetComponent<ColorFilter>() : null;
        if (filter != null) filter.Enabled = isInfrared;
        var animals = GameObject.Find(Gun.AnimalCameraName);
        var thermal = animals != null ? animals.GetComponent<Camera>() : null;
        if (thermal != null) thermal.Enabled = isInfrared;
        RenderSettings.Fog = !isInfrared;
    }

    protected override void Update()
    {
        if (!isInfrared) return;
        var step = Time.DeltaTime;
        infraTime -= step;
        if (infraimg != null) infraimg.FillAmount -= step / TempinfraTime;
        if (infraTime >= 0f) return;
        infraTime = TempinfraTime;
        isInfrared = false;
        Infrared();
        StartCoroutine(InfraCoolDown());
    }

    private IEnumerator InfraCoolDown()
    {
        yield return new WaitForSeconds(TempinfraTime);
        if (infra_btn != null) infra_btn.Interactable = true;
    }
}
