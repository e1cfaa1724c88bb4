using System.Globalization;

namespace PrimalScope.Game;

/// <summary>
/// A number text that counts up from 0 to the value it showed, at 350 a real second (so it runs while the world is
/// held near a standstill), with an optional ticking sound. It runs once.
/// </summary>
public class Counter : Behaviour
{
    /// <summary>Units counted per real second.</summary>
    public const float Speed = 350f;

    private const NumberStyles NumberStyle = NumberStyles.Float | NumberStyles.AllowThousands;

    public Text? text;
    public string originalText = "";
    public float originalValue;
    public float targetValue;
    public bool actNow;
    public bool endedAnimation;
    public AudioSource? countingAudioSource;

    protected override void Awake()
    {
        text = GetComponent<Text>();
        originalText = text != null ? text.Value : "";
    }

    /// <summary>Takes the number the text shows as the value to count to, and shows 0.</summary>
    public void GetNumber()
    {
        if (text == null) return;
        if (!float.TryParse(text.Value, NumberStyle, CultureInfo.CurrentCulture, out originalValue))
        {
            DebugLog.LogWarning($"Counter on '{Name}': '{text.Value}' is not a number; counting to 0");
            originalValue = 0f;
        }
        text.Value = "0";
    }

    public void Count()
    {
        if (countingAudioSource != null)
        {
            countingAudioSource.IgnoreListenerPause = true;
            countingAudioSource.IgnoreListenerVolume = true;
        }
        actNow = true;
    }

    protected override void Update()
    {
        if (!actNow || endedAnimation) return;
        if (countingAudioSource != null && !countingAudioSource.IsPlaying) countingAudioSource.Play();
        targetValue = Mathf.MoveTowards(targetValue, originalValue, Speed * Time.UnscaledDeltaTime);
        if (text != null) text.Value = targetValue.ToString("F0");
        if (originalValue - targetValue > 0.05f) return;
        if (countingAudioSource != null && countingAudioSource.IsPlaying) countingAudioSource.Stop();
        if (text != null) text.Value = originalValue.ToString("F0");
        endedAnimation = true;
        Enabled = false;
    }
}
