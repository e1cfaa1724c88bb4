namespace PrimalScope.Kits.Ads;

/// <summary>A network serving full-screen ads from its default placement.</summary>
public interface IVideoNetwork
{
    /// <summary>Starts the network for <paramref name="gameId"/>; in test mode every ad it shows is labelled as a test.</summary>
    void Initialize(string gameId, bool testMode);

    /// <summary>True when the default placement has an ad waiting.</summary>
    bool IsReady();

    /// <summary>Shows the default placement's ad, if one is waiting.</summary>
    void Show();
}
