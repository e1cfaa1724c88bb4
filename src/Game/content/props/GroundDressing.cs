namespace PrimalScope.Game.Content;

/// <summary>
/// Where the props of a ground stand, worked out from its shape and a seed: woods where the shape grows them,
/// rocks, the buildings on their sites, and the water props (footbridge, pier) only where there is water for
/// them. Land props keep dry feet, keep off the tracks and leave the lookouts' view open.
/// </summary>
public static partial class GroundDressing
{
    /// <summary>No prop stands this close to a lookout, so the view from it stays open.</summary>
    public const float LookoutClearance = 32f;

    /// <summary>Room kept round buildings and bridges.</summary>
    private const float SiteClearance = 12f;

    /// <summary>Candidate spots tried per prop wanted, before the kind settles for fewer.</summary>
    private const int TriesPerProp = 30;

    /// <summary>The props of <paramref name="terrain"/>'s ground.</summary>
    public static List<PropPlacement> Plan(GameTerrain terrain)
    {
        var plan = new Planner(terrain);
        plan.Buildings();
        switch (terrain.Theme)
        {
            case Theme.Snow:
                Snow(plan);
                break;
            case Theme.Desert:
                Desert(plan);
                break;
            default:
                Forest(plan);
                break;
        }
        return plan.Placed;
    }

    /// <summary>The footprint radius a prop kind needs to stand on dry, open ground.</summary>
    public static float Footprint(string kind) => kind switch
    {
        PropKinds.BrickHouse or PropKinds.LogHouse => 5f,
        PropKinds.Cliff or PropKinds.CliffLow => 9f,
        PropKinds.RockLarge1 or PropKinds.RockLarge2 => 2.5f,
        PropKinds.StoneGroup => 1.6f,
        PropKinds.RockBlob => 1.5f,
        _ => 0.8f,
    };

    /// <summary>Water props: they stand over water, not on land.</summary>
    public static bool NeedsWater(string kind) => kind is PropKinds.BridgeLong or PropKinds.BridgeSmall;

    private sealed class Planner(GameTerrain terrain)
    {
        private readonly Random _rng = new(terrain.Seed * 31 + (int)terrain.Theme);
        private readonly List<Vector2> _sites = [];

        public GameTerrain Terrain { get; } = terrain;

        public GroundShape Shape => Terrain.Shape;

        public List<PropPlacement> Placed { get; } = [];

        /// <summary>
        /// Houses on the first sites that fit: brick and log by turns in the forest, log cabins and one brick house
        /// in the snow, brick (adobe) only in the desert.
        /// </summary>
        public void Buildings()
        {
            string[] houses = Shape.Theme switch
            {
                Theme.Snow => [PropKinds.LogHouse, PropKinds.BrickHouse, PropKinds.LogHouse],
                Theme.Desert => [PropKinds.BrickHouse, PropKinds.BrickHouse, PropKinds.BrickHouse],
                _ => [PropKinds.BrickHouse, PropKinds.LogHouse, PropKinds.BrickHouse, PropKinds.LogHouse],
            };
            var next = 0;
            foreach (var (at, yaw) in Shape.Sites())
            {
                if (next == houses.Length) break;
                if (!Fits(houses[next], at, Footprint(houses[next]))) continue;
                Put(houses[next++], at, yaw);
            }
        }

        /// <summary>Up to <paramref name="count"/> props of a kind where <paramref name="likes"/> (0..1) says yes.</summary>
        public void Scatter(string kind, int count, Func<Vector2, float> likes, bool forestOnly = false, float reach = TerrainGenerator.HuntingHalfSize + 25f)
        {
            var footprint = Footprint(kind);
            for (int placed = 0, tries = 0; placed < count && tries < count * TriesPerProp; tries++)
            {
                var at = new Vector2(Next(-reach, reach), Next(-reach, reach));
                if (_rng.NextDouble() >= likes(at) || !Fits(kind, at, footprint)) continue;
                Put(kind, at, Next(0f, 360f), forestOnly);
                placed++;
            }
        }

        /// <summary>Puts a prop on the ground as it is, sunk a little so uneven ground shows no gap under it.</summary>
        public void Put(string kind, Vector2 at, float yaw, bool forestOnly = false, float? height = null)
        {
            var ground = Terrain.GroundPoint(at.X, at.Y);
            if (height is { } h) ground.Y = h;
            else ground.Y -= Sink(at, Footprint(kind));
            Placed.Add(new PropPlacement(kind, ground, yaw, forestOnly));
            if (kind is PropKinds.BrickHouse or PropKinds.LogHouse or PropKinds.BridgeSmall or PropKinds.BridgeLong) _sites.Add(at);
        }

        /// <summary>Dry, off the tracks, clear of the lookouts and buildings, and not too steep to stand on.</summary>
        public bool Fits(string kind, Vector2 at, float footprint)
        {
            if (MathF.Max(MathF.Abs(at.X), MathF.Abs(at.Y)) > Terrain.Size * 0.5f - 15f) return false;
            if (!Terrain.IsDry(at.X, at.Y, footprint + 0.6f)) return false;
            if (Shape.Track(at.X, at.Y) > 0.05f) return false;
            foreach (var spawn in Terrain.SpawnPoints)
                if (Vector2.Distance(at, new Vector2(spawn.X, spawn.Z)) < LookoutClearance) return false;
            foreach (var site in _sites)
                if (Vector2.Distance(at, site) < SiteClearance + footprint) return false;
            // Buildings want level ground; rocks and plants take any slope a creature could climb.
            return Sink(at, footprint) < (kind is PropKinds.BrickHouse or PropKinds.LogHouse ? 1.2f : 3f);
        }

        /// <summary>How far the ground falls away under a footprint: the drop from the centre to its lowest edge.</summary>
        public float Sink(Vector2 at, float footprint)
        {
            var centre = Terrain.SampleHeight(at.X, at.Y);
            var lowest = centre;
            for (var i = 0; i < 6; i++)
            {
                var a = i * MathF.PI / 3f;
                lowest = MathF.Min(lowest, Terrain.SampleHeight(at.X + MathF.Cos(a) * footprint, at.Y + MathF.Sin(a) * footprint));
            }
            return centre - lowest;
        }

        /// <summary>The upward part of the ground's normal at a point: 1 on the flat, less on slopes.</summary>
        public float Flatness(Vector2 at)
        {
            const float d = 2f;
            var dx = Terrain.SampleHeight(at.X + d, at.Y) - Terrain.SampleHeight(at.X - d, at.Y);
            var dz = Terrain.SampleHeight(at.X, at.Y + d) - Terrain.SampleHeight(at.X, at.Y - d);
            return Vector3.Normalize(new Vector3(-dx, 2f * d, -dz)).Y;
        }

        public float Next(float from, float to) => from + (to - from) * (float)_rng.NextDouble();
    }
}
