namespace PrimalScope.Engine;

/// <summary>Hands a checked web address to the system; tests record the calls instead.</summary>
public interface IWebPageOpener
{
    void Open(Uri address);
}
