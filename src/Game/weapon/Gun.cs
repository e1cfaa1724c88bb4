using PrimalScope.Kits;

namespace PrimalScope.Game;

/// <summary>
/// The rifle in the player's hands: ammunition and firing cycle (fire, cooldown, bolt, reload), telescopic sight,
/// idle sway, the launch of each bullet and the bullet camera. Each rifle model carries its own, with its own values.
/// </summary>
public partial class Gun : bulletRayHit, ISniperRifle
{
    public bool Active = true;
    public GameObject? Bullets;
    public GameObject? Shell;
    public Transform? ShellSpawn;
    public Camera? NormalCamera;
    public float FireRate = 0.2f;
    public float KickPower = 10f;
    public float[] ZoomFOVLists = [];
    public int IndexZoom;
    public Vector2 Offset;
    public float CooldownTime = 0.8f;
    public float BoltTime = 0.35f;
    public bool HideGunWhileZooming = true;
    public AudioClip? SoundGunFire;
    public AudioClip? SoundBoltEnd;
    public AudioClip? SoundBoltStart;
    public AudioClip? SoundReloadStart;
    public AudioClip? SoundReloadEnd;
    public float MouseSensitive = 1f;
    public bool Zooming;
    public bool SemiAuto;
    public bool InfinityAmmo = true;
    public int BulletNum = 1;
    public int Spread;
    public int Clip = 30;
    public int ClipSize = 30;
    public int AmmoIn = 1;
    public int AmmoPack = 90;
    public float MouseSensitiveZoom = 0.5f;
    public bool boltout;
    public float timefire;
    public int gunState;
    public AudioSource? audiosource;
    public float fovTemp;
    public float cooldowntime;
    public Quaternion rotationTemp;
    public Vector3 positionTemp;
    public string IdlePose = "Idle";
    public string ShootPose = "Shoot";
    public string ReloadPose = "Reload";
    public string BoltPose = "Bolt";
    public FirstPersonLook? FPSmotor;
    public Image? crossHairOwnUse;
    public Image? simpleAim;
    public Slider? mainSlider;
    public Camera? followCam;
    public Camera? gunCam;
    public GameObject? bullet;
    public GameObject? firstGun;
    public GameObject[] gunHideParts = [];
    public static Gun? instance;
    public TimeManager? time;
    public Transform? followInitialPosition;
    public static bool camDetachChk;
    public ParticleSystem? fireGlow;

    private Animation? _animation;
    private bool _awake;
    private Routine? _ride;
    private int _rideStartFrame;

    /// <summary>A bullet-camera shot is being ridden: the player watches and cannot act until it lands.</summary>
    public bool RidingBullet { get; private set; }

    bool ISniperRifle.IsZooming => Zooming;
    bool ISniperRifle.IsReady => gunState == Ready;
    bool ISniperRifle.ShotInFlight => bullet != null;
    int ISniperRifle.ZoomLevelCount => ZoomFOVLists.Length;

    int ISniperRifle.ZoomLevel => IndexZoom;
    Slider? ISniperRifle.ZoomSlider => mainSlider;
    Image? ISniperRifle.ScopeOverlay => crossHairOwnUse;

    protected override void Awake()
    {
        _animation = GetComponent<Animation>();
        rotationTemp = Transform.LocalRotation;
        positionTemp = Transform.LocalPosition;
        Transform.LocalPosition = positionTemp - Vector3.UnitY;
        _awake = true;
    }

    protected override void Start()
    {
        instance = this;
        if (_animation != null) _animation.AnimateWhenNotVisible = true;
        FPSmotor = Transform.Root.GetComponentInChildren<FirstPersonLook>();
        Zooming = false;
        audiosource = GetComponent<AudioSource>();
        if (NormalCamera != null) fovTemp = NormalCamera.FieldOfView;
        if (AmmoIn > 1) AmmoIn = 1;
    }

    /// <summary>Shows or hides the rifle; the shown one is the rifle in hand, lowered to rise into place.</summary>
    public void SetActive(bool active)
    {
        Active = active;
        GameObject.SetActive(active);
        // The rifle in hand is the one the bullet-end step reaches, also when it was picked up again.
        if (active) instance = this;
        Zooming = false;
        IndexZoom = 0;
        if (_awake) Transform.LocalPosition = positionTemp - Vector3.UnitY;
        if (NormalCamera != null) NormalCamera.FieldOfView = fovTemp;
    }

    void ISniperRifle.AttachView(Camera view)
    {
        NormalCamera = view;
        fovTemp = view.FieldOfView;
    }

    void ISniperRifle.DropRounds()
    {
        if (gunState != Ready) return;
        AmmoIn = 0;
        Clip = 0;
    }

    private void PlaySound(AudioClip? clip)
    {
        if (audiosource != null && clip is not null) audiosource.PlayOneShot(clip);
    }

    private bool ViewCameraOn => NormalCamera != null && NormalCamera.IsActiveAndEnabled;
}
