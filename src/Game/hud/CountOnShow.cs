namespace PrimalScope.Game;

/// <summary>Starts a <see cref="Counter"/> each time its panel is shown: the panel's number counts up from 0.</summary>
public class CountOnShow : Behaviour
{
    public Counter? counter;

    protected override void OnEnable()
    {
        if (counter == null) return;
        counter.GetNumber();
        counter.Count();
    }
}
