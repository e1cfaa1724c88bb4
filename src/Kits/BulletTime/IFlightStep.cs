namespace PrimalScope.Kits;

/// <summary>
/// A component on a <see cref="BallisticBullet"/> that acts once every physics step of the flight, after the bullet
/// has moved. Its physics step calls <see cref="FlightStep"/>, and so does <see cref="BallisticBullet.FlyToEnd"/>
/// for every step it flies at once.
/// </summary>
public interface IFlightStep
{
    void FlightStep();
}
