namespace PrimalScope.Engine;

/// <summary>Opens nothing and remembers every address it was handed.</summary>
public sealed class RecordingWebOpener : IWebPageOpener
{
    private readonly List<Uri> _opened = [];

    public IReadOnlyList<Uri> Opened => _opened;

    public void Open(Uri address) => _opened.Add(address);
}
