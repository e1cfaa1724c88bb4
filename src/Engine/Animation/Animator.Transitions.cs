/*
 * Picks and starts the animator's next state. Sample calls Enter with the default state while none
 * is current, and otherwise TryTransitions, which hands the first transition accepted by CanFire
 * to Fire; Fire clears the triggers used and calls Enter. CanFire also resolves the parameter
 * indices that Fire reads, so Fire must only follow a successful CanFire on the same transition.
 * Both index _values, which Sample sizes to the controller's parameters beforehand.
 */
namespace PrimalScope.Engine;

public sealed partial class Animator
{
    private void TryTransitions(AnimatorController controller)
    {
        var fromAny = controller.FromAny;
        for (var i = 0; i < fromAny.Count; i++)
        {
            var t = fromAny[i];
            if (!ReferenceEquals(t.To, _current) && CanFire(controller, t))
            {
                Fire(controller, t);
                return;
            }
        }
        var own = _current!.TransitionList;
        for (var i = 0; i < own.Count; i++)
        {
            if (!CanFire(controller, own[i])) continue;
            Fire(controller, own[i]);
            return;
        }
    }

    private bool CanFire(AnimatorController controller, AnimatorTransition t)
    {
        // The exit time holds a transition back only while the clip is still running. With exit
        // 0.75, a normalized time of 0.5 blocks it and 0.8 goes on to the conditions; a stopped or
        // ended clip goes on at any time.
        if (t.EffectiveExitTime is { } exit && _currentPlayback is not null &&
            _currentPlayback.Enabled && !_currentPlayback.EndReached && _currentPlayback.NormalizedTime < exit)
            return false;
        Resolve(controller, t);
        var conditions = t.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            var index = t.ParameterIndices[i];
            // An unknown parameter blocks the transition even under IfNot, rather than counting as
            // false.
            if (index < 0) return false;
            var value = _values[index];
            var c = conditions[i];
            var holds = c.Mode switch
            {
                AnimatorConditionMode.Greater => value > c.Threshold,
                AnimatorConditionMode.Less => value < c.Threshold,
                AnimatorConditionMode.If => value != 0f,
                _ => value == 0f,
            };
            if (!holds) return false;
        }
        return true;
    }

    private void Fire(AnimatorController controller, AnimatorTransition t)
    {
        var conditions = t.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            var index = t.ParameterIndices[i];
            if (conditions[i].Mode == AnimatorConditionMode.If && controller.TypeAt(index) == AnimatorParameterType.Trigger) _values[index] = 0f;
        }
        Enter(t.To, t.Duration);
    }

    private void Enter(AnimatorState? state, float duration)
    {
        // Without a default state _current stays null, so the next Sample tries again.
        if (state is null) return;
        var playback = _player.Find(state.Name);
        // A playback is reused only if it still holds this state's clip, since the player finds it
        // by name alone.
        if (playback is null || !ReferenceEquals(playback.Clip, state.Clip)) playback = _player.Add(state.Clip, state.Name);
        playback.Speed = state.Speed;
        if (_current is null) _player.Play(playback, restart: true);
        else _player.CrossFade(playback, duration, restart: true);
        _current = state;
        _currentPlayback = playback;
    }

    /// <summary>
    /// The indices are stored on the transition, so animators sharing the controller share them; a
    /// new controller version or an added condition makes them stale.
    /// </summary>
    private void Resolve(AnimatorController controller, AnimatorTransition t)
    {
        if (t.ResolvedVersion == controller.Version && t.ParameterIndices.Length == t.Conditions.Count) return;
        var indices = new int[t.Conditions.Count];
        for (var i = 0; i < indices.Length; i++)
        {
            var name = t.Conditions[i].Parameter;
            indices[i] = controller.IndexOf(name);
            if (indices[i] < 0) ReportUnknown(name);
        }
        t.ParameterIndices = indices;
        t.ResolvedVersion = controller.Version;
    }
}
