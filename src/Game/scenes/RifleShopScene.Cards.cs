/*
 * Builds the specification cards of the rifle shop, one per rifle, in an array indexed by rifle
 * number. BuildCards takes the highest value of each figure from BestFigures, then has Row draw
 * the rifle's own value and a bar filled to its share of that best. The figures are read from
 * GameplayRig and RifleTable while building, so the cards hold no numbers of their own to keep in
 * step.
 */
using System.Globalization;
using PrimalScope.Game.Content;

namespace PrimalScope.Game;

public static partial class RifleShopScene
{
    private static readonly Color BarBack = new(1f, 1f, 1f, 0.12f);

    /// <summary>
    /// One card per rifle with the figures the gameplay rig gives that rifle, each with a bar against the best of
    /// the ten, so the cards compare at a glance.
    /// </summary>
    private static GameObject[] BuildCards(Engine.Canvas canvas, Sprite skin)
    {
        var best = BestFigures();
        var cards = new GameObject[RifleTable.Count];
        for (var i = 0; i < cards.Length; i++)
        {
            var spec = RifleTable.Get(i);
            // All cards take the same place, so no more than one should be active at a time.
            var card = Ui.Image(canvas, $"Specification{i}", skin).Place(Ui.TopRight, new Vector2(-20f, 134f), new Vector2(360f, 350f));
            card.RaycastTarget = false;
            Ui.Text(card, "Name", spec.Name.ToUpperInvariant(), 38, Gold).Outlined(Shadow, 2f).Place(Ui.Top, new Vector2(0f, 16f), new Vector2(320f, 46f));
            Ui.Text(card, "Family", $"{spec.Family} rifle", 20, new Color(0.75f, 0.75f, 0.72f)).Place(Ui.Top, new Vector2(0f, 60f), new Vector2(320f, 26f));

            var damage = GameplayRig.BulletDamage(i);
            // FireRate is used as seconds between shots, so a smaller value gives a longer bar:
            // 1.5 becomes 40 shots a minute.
            var shotsPerMinute = 60f / GameplayRig.FireRate(i);
            var zoom = GameplayRig.ZoomLevels(i);
            var magnification = TopMagnification(i);
            Row(card, 0, "Damage", damage.ToString(CultureInfo.InvariantCulture), damage / best.Damage);
            Row(card, 1, "Fire rate", $"{shotsPerMinute:0}/min", shotsPerMinute / best.ShotsPerMinute);
            // The best values are floats, which keeps this division from being cut to a whole
            // number: 5 rounds against 10 fill half the bar.
            Row(card, 2, "Magazine", $"{spec.MagazineSize} rounds", spec.MagazineSize / best.Magazine);
            // The figure the sight's read-out shows at its last step.
            Row(card, 3, "Zoom", $"{zoom.Count} steps, up to {magnification:0}X", magnification / best.Magnification);
            // The action is a kind and not an amount, so null leaves out its bar.
            Row(card, 4, "Action", GameplayRig.IsSemiAuto(i) ? "Semi-automatic" : "Bolt action", null);
            card.GameObject.SetActive(false);
            cards[i] = card.GameObject;
        }
        return cards;
    }

    /// <summary>
    /// Rows are 48 units apart from y = 100, so the fifth starts at 292 on a card 350 high; a sixth
    /// would start at 340 and run over the edge.
    /// </summary>
    private static void Row(Image card, int row, string label, string value, float? share)
    {
        var y = 100f + row * 48f;
        Ui.Text(card, label, label.ToUpperInvariant(), 18, new Color(0.72f, 0.7f, 0.64f), TextAnchor.MiddleLeft).Place(Ui.TopLeft, new Vector2(24f, y), new Vector2(150f, 24f));
        Ui.Text(card, label + "Value", value, 22, Cream, TextAnchor.MiddleRight).Place(Ui.TopRight, new Vector2(-24f, y), new Vector2(200f, 24f));
        if (share is not { } fraction) return;
        Ui.Panel(card, label + "BarBack", BarBack).Place(Ui.TopLeft, new Vector2(24f, y + 28f), new Vector2(312f, 8f)).RaycastTarget = false;
        var bar = Ui.Panel(card, label + "Bar", Gold).Place(Ui.TopLeft, new Vector2(24f, y + 28f), new Vector2(312f, 8f));
        bar.RaycastTarget = false;
        bar.Type = ImageType.Filled;
        bar.FillAmount = fraction;
    }

    /// <summary>
    /// Takes the last zoom level as the strongest, so the list must be in rising order and must not
    /// be empty.
    /// </summary>
    private static float TopMagnification(int rifle) => GameplayRig.Magnification(GameplayRig.ZoomLevels(rifle)[^1]);

    /// <summary>
    /// Each maximum is found on its own and may come from a different rifle. The rate is compared
    /// after conversion to shots per minute, since the largest FireRate belongs to the slowest
    /// rifle.
    /// </summary>
    private static (float Damage, float ShotsPerMinute, float Magazine, float Magnification) BestFigures()
    {
        float damage = 0f, rate = 0f, magazine = 0f, magnification = 0f;
        for (var i = 0; i < RifleTable.Count; i++)
        {
            damage = MathF.Max(damage, GameplayRig.BulletDamage(i));
            rate = MathF.Max(rate, 60f / GameplayRig.FireRate(i));
            magazine = MathF.Max(magazine, RifleTable.Get(i).MagazineSize);
            magnification = MathF.Max(magnification, TopMagnification(i));
        }
        return (damage, rate, magazine, magnification);
    }
}
