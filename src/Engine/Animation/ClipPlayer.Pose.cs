namespace PrimalScope.Engine;

internal sealed partial class ClipPlayer
{
    private Transform?[] _slotTransforms = [];
    private PoseSum[] _sums = [];
    private int _slotCount;

    /// <summary>The weighted pose of one part, summed over the clips that drive it this frame.</summary>
    private struct PoseSum
    {
        public Vector3 Position;
        public float PositionWeight;
        public Quaternion Rotation;
        public float RotationWeight;
        public Vector3 Scale;
        public float ScaleWeight;
    }

    /// <summary>
    /// Blends the playing clips into the parts' local poses. Weights over 1 in total are normalized; under 1,
    /// the rest of the pose is what the part held before, so a fade from nothing eases in from the current pose.
    /// </summary>
    private void ApplyPose()
    {
        Array.Clear(_sums, 0, _slotCount);
        var any = false;
        foreach (var s in _states)
        {
            if (!s.Enabled || s.Weight <= 0f) continue;
            if (NeedsBinding(s)) BindAll();
            Accumulate(s);
            any = true;
        }
        if (!any) return;
        for (var i = 0; i < _slotCount; i++)
        {
            var t = _slotTransforms[i];
            if (t is null || t.IsDestroyed) continue;
            ref var sum = ref _sums[i];
            if (sum.PositionWeight > 0f)
            {
                var p = sum.Position / sum.PositionWeight;
                t.LocalPosition = sum.PositionWeight < 1f ? Vector3.Lerp(t.LocalPosition, p, sum.PositionWeight) : p;
            }
            if (sum.RotationWeight > 0f)
                t.LocalRotation = sum.RotationWeight < 1f ? Quaternion.Slerp(t.LocalRotation, sum.Rotation, sum.RotationWeight) : sum.Rotation;
            if (sum.ScaleWeight > 0f)
            {
                var scale = sum.Scale / sum.ScaleWeight;
                t.LocalScale = sum.ScaleWeight < 1f ? Vector3.Lerp(t.LocalScale, scale, sum.ScaleWeight) : scale;
            }
        }
    }

    private void Accumulate(AnimationState s)
    {
        var time = LocalTime(s);
        var w = s.Weight;
        var parts = s.Clip.PartList;
        var slots = s.Slots!;
        for (var i = 0; i < parts.Count && i < slots.Length; i++)
        {
            if (slots[i] < 0) continue;
            var part = parts[i];
            ref var sum = ref _sums[slots[i]];
            if (part.HasPosition)
            {
                sum.Position += part.SamplePosition(time) * w;
                sum.PositionWeight += w;
            }
            if (part.HasRotation)
            {
                // Folding each clip in by its share of the weight so far gives the weighted spherical mean.
                var q = part.SampleRotation(time);
                sum.Rotation = sum.RotationWeight > 0f ? Quaternion.Slerp(sum.Rotation, q, w / (sum.RotationWeight + w)) : q;
                sum.RotationWeight += w;
            }
            if (part.HasScale)
            {
                sum.Scale += part.SampleScale(time) * w;
                sum.ScaleWeight += w;
            }
        }
    }

    private static float LocalTime(AnimationState s)
    {
        var length = s.Length;
        if (length <= 0f) return 0f;
        return s.WrapMode == WrapMode.Loop ? Mathf.Repeat(s.Time, length) : Mathf.Clamp(s.Time, 0f, length);
    }

    private static bool NeedsBinding(AnimationState s) => s.Slots is null || s.BoundVersion != s.Clip.Version;

    /// <summary>
    /// Binds every state the first time any of them plays: binding allocates, and a creature's first attack or
    /// death would otherwise allocate in the middle of play.
    /// </summary>
    private void BindAll()
    {
        foreach (var s in _states)
            if (NeedsBinding(s)) Bind(s);
    }

    /// <summary>Finds each part of the state's clip below the owner, once per clip version.</summary>
    private void Bind(AnimationState s)
    {
        var parts = s.Clip.PartList;
        var slots = new int[parts.Count];
        for (var i = 0; i < parts.Count; i++)
        {
            var t = FindPart(parts[i].Path);
            if (t is null)
            {
                slots[i] = -1;
                var engine = owner.GameObject.Engine;
                if (engine.Animation.FirstReport(owner, parts[i].Path))
                    engine.Log.Warning($"Animation: clip '{s.Clip.Name}' drives a part '{parts[i].Path}' that '{owner.Name}' does not have");
                continue;
            }
            slots[i] = SlotOf(t);
        }
        s.Slots = slots;
        s.BoundVersion = s.Clip.Version;
    }

    private Transform? FindPart(string path)
    {
        var root = owner.Transform;
        if (path.Length == 0) return root;
        var found = root.Find(path);
        if (found is null && !path.Contains('/')) found = root.FindDeep(path);
        return found;
    }

    private int SlotOf(Transform t)
    {
        for (var i = 0; i < _slotCount; i++)
            if (ReferenceEquals(_slotTransforms[i], t)) return i;
        if (_slotCount == _slotTransforms.Length)
        {
            var size = Math.Max(8, _slotCount * 2);
            Array.Resize(ref _slotTransforms, size);
            Array.Resize(ref _sums, size);
        }
        _slotTransforms[_slotCount] = t;
        return _slotCount++;
    }
}
