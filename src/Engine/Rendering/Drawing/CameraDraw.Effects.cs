namespace PrimalScope.Engine;

public sealed partial class CameraDraw
{
    /// <summary>Most particles one system draws: with 16-bit indices and four vertices a quad.</summary>
    public const int MaxQuadsPerEffect = 65536 / 4;

    /// <summary>What particles look like without a texture of their own: a disc that fades to its edge.</summary>
    public static Texture2D SoftDisc { get; } = MakeSoftDisc(32);

    /// <summary>Each system is a set of quads turned to face this camera.</summary>
    private void CollectParticles(RendererList<ParticleSystem> systems)
    {
        var right = Camera.Transform.Right;
        var up = Camera.Transform.Up;
        for (var s = 0; s < systems.Count; s++)
        {
            var system = systems[s];
            var particles = system.Particles;
            var layer = system.GameObject.Layer;
            if (particles.Length == 0 || !Camera.SeesLayer(layer)) continue;
            var cullDistance = Camera.CullDistance(layer);
            var capacity = ParticleCapacity(system);
            var count = Math.Min(particles.Length, capacity);
            var effect = NextEffect();
            effect.Begin(system, EffectShape.Quads, capacity, count * 4, SoftDisc);
            var positions = effect.WritablePositions;
            var colors = effect.WritableColors;
            var kept = 0;
            for (var i = 0; i < count; i++)
            {
                ref readonly var p = ref particles[i];
                var half = p.Size * 0.5f;
                // Snow and rain fill a box all round the camera: what falls behind it or past the fog costs vertices only.
                if (!InView(p.Position, half, cullDistance)) continue;
                var r = right * half;
                var u = up * half;
                var v = kept++ * 4;
                positions[v] = p.Position - r - u;
                positions[v + 1] = p.Position - r + u;
                positions[v + 2] = p.Position + r + u;
                positions[v + 3] = p.Position + r - u;
                var c = Color.Lerp(system.StartColor, system.EndColor, p.LifeFraction);
                colors.Slice(v, 4).Fill(c);
            }
            effect.Trim(kept * 4);
        }
    }

    /// <summary>Each trail is a strip that turns its flat side to this camera.</summary>
    private void CollectTrails(RendererList<TrailRenderer> trails)
    {
        var eye = Position;
        for (var t = 0; t < trails.Count; t++)
        {
            var trail = trails[t];
            var stored = trail.PointCount;
            var head = trail.Emitting && stored > 0 && trail.GetPoint(stored - 1).Position != trail.Transform.Position;
            var points = stored + (head ? 1 : 0);
            if (points < 2 || !Camera.SeesLayer(trail.GameObject.Layer)) continue;
            var effect = NextEffect();
            effect.Begin(trail, EffectShape.Strip, TrailCapacity, points * 2, null);
            var positions = effect.WritablePositions;
            var colors = effect.WritableColors;
            var life = MathF.Max(trail.Time, 1e-4f);
            for (var i = 0; i < points; i++)
            {
                var (p, age) = TrailPoint(trail, i, stored);
                var previous = TrailPoint(trail, Math.Max(i - 1, 0), stored).Position;
                var next = TrailPoint(trail, Math.Min(i + 1, points - 1), stored).Position;
                var side = Vector3.Cross(next - previous, eye - p);
                side = side.LengthSquared() > 1e-12f ? Vector3.Normalize(side) : Vector3.UnitY;
                var fade = Mathf.Clamp01(age / life);
                side *= Mathf.Lerp(trail.StartWidth, trail.EndWidth, fade) * 0.5f;
                positions[i * 2] = p - side;
                positions[i * 2 + 1] = p + side;
                var c = Color.Lerp(trail.StartColor, trail.EndColor, fade);
                colors[i * 2] = c;
                colors[i * 2 + 1] = c;
            }
        }
    }

    internal static int ParticleCapacity(ParticleSystem system) => Math.Min(system.MaxParticles, MaxQuadsPerEffect);

    // One more point than the trail stores: the object's own position is the live end.
    internal const int TrailCapacity = TrailRenderer.Capacity + 1;

    /// <summary>The stored points oldest first, then the object's own position as the live end.</summary>
    private static (Vector3 Position, float Age) TrailPoint(TrailRenderer trail, int index, int stored) =>
        index < stored ? trail.GetPoint(index) : (trail.Transform.Position, 0f);

    private EffectDraw NextEffect()
    {
        var used = _effects.Count;
        if (used == _effectPool.Count) _effectPool.Add(new EffectDraw());
        var effect = _effectPool[used];
        _effects.Add(effect);
        return effect;
    }

    private static Texture2D MakeSoftDisc(int size)
    {
        var texture = new Texture2D(size, size) { Name = "soft particle", Wrap = TextureWrapMode.Clamp };
        var centre = (size - 1) * 0.5f;
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            var d = MathF.Sqrt((x - centre) * (x - centre) + (y - centre) * (y - centre)) / centre;
            texture.SetPixel(x, y, Color.White.WithAlpha(Mathf.Clamp01(1f - d) * Mathf.Clamp01(1f - d)));
        }
        texture.Apply();
        return texture;
    }
}
