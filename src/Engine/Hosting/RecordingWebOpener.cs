namespace PrimalScope.Engine;

/// <summary>Opens nothing and remembers every address it was handed.</summary>
public sealed class RecordingWebOpener : IWebPageOpener
{
    private readonly List<Uri> _opened = [];

    /// <summary>The addresses handed over so far, in order.</summary>
    public IReadOnlyList<Uri> Opened => _opened;

    /// <summary>Remembers <paramref name="address"/> instead of opening it.</summary>
    public void Open(Uri address) => _opened.Add(address);
}
