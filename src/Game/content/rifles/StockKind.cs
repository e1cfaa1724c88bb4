namespace PrimalScope.Game.Content;

public enum StockKind
{
    /// <summary>A solid wooden stock with a curved grip.</summary>
    Classic,

    /// <summary>A deep stock with a hole behind the grip.</summary>
    Thumbhole,

    /// <summary>An open frame of bars, with a cheek rest.</summary>
    Skeleton,
}
