namespace PrimalScope.Kits.Ads;

/// <summary>
/// The local video network: after <see cref="Initialize"/> its default placement gets a full-screen promotion
/// ready <see cref="HouseAdOptions.LoadSeconds"/> real seconds later, and the next one that long after each show.
/// In test mode every ad is labelled "Test Ad".
/// </summary>
public sealed class HouseVideoNetwork(HouseAdOptions options) : IVideoNetwork
{
    private HouseAdStage? _stage;
    private bool _initialized;
    private bool _ready;
    private bool _testMode;

    /// <summary>The game identifier given to <see cref="Initialize"/>; null before.</summary>
    public string? GameId { get; private set; }

    public void Initialize(string gameId, bool testMode)
    {
        GameId = gameId;
        _testMode = testMode;
        if (_initialized) return;
        _initialized = true;
        Fetch();
    }

    public bool IsReady() => _ready;

    public void Show()
    {
        if (!_ready || FullScreenAds.IsOpen) return;
        _ready = false;
        Stage.BuildFullScreen("Video Ad", _testMode);
        Fetch();
    }

    private void Fetch() => Stage.After(options.LoadSeconds, () => _ready = true);

    private HouseAdStage Stage => _stage != null ? _stage! : _stage = HouseAdStage.Create("House Video Ads", options);
}
