namespace BalloonNumbers.Engine;

/// <summary>
/// Plays named states once, loops the states tied to boolean parameters while they are on, and an
/// idle state while enabled. Speed scales its clock. The result is laid over the object's placement.
/// </summary>
public sealed class Animator : Component
{
    readonly Dictionary<string, AnimationState> _states = new(StringComparer.Ordinal);
    readonly Dictionary<string, bool> _bools = new(StringComparer.Ordinal);
    readonly List<(string Parameter, AnimationState State)> _whileOn = new();
    bool _enabled = true;
    AnimationState? _oneShot;
    float _oneShotTime;
    float _loopTime;
    bool _idleSpent;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (value) _idleSpent = false;
            else Rest();
            MarkChanged();
        }
    }

    public float Speed { get; set; } = 1f;

    /// <summary>The state looped while the animator is enabled and nothing else plays.</summary>
    public AnimationState? Idle { get; set; }

    /// <summary>
    /// How many rounds the idle state plays before the animator rests (0: for ever). An invitation
    /// that moves for a few seconds and then keeps still lets a screen at rest cost nothing.
    /// </summary>
    public int IdleRounds { get; set; }

    /// <summary>Plays the idle state's rounds again from the start.</summary>
    public void WakeIdle()
    {
        _idleSpent = false;
        _loopTime = 0;
        MarkChanged();
    }

    public Animator AddState(AnimationState state)
    {
        _states[state.Name] = state;
        return this;
    }

    /// <summary>Loops <paramref name="state"/> while the boolean <paramref name="parameter"/> is on.</summary>
    public Animator WhileOn(string parameter, AnimationState state)
    {
        _whileOn.Add((parameter, state));
        _bools.TryAdd(parameter, false);
        return this;
    }

    public void Play(string stateName)
    {
        if (!_states.TryGetValue(stateName, out var state)) return;
        _oneShot = state;
        _oneShotTime = 0;
        MarkChanged();
    }

    public void SetBool(string name, bool value)
    {
        _bools.TryGetValue(name, out var old);
        _bools[name] = value;
        if (old != value) MarkChanged();
    }

    public bool GetBool(string name) => _bools.TryGetValue(name, out var v) && v;

    public string? Playing => _oneShot?.Name;

    /// <summary>True while something moves: the host must keep drawing.</summary>
    public bool IsMoving => _enabled && (_oneShot != null || CurrentLoop() != null);

    AnimationState? CurrentLoop()
    {
        foreach (var (p, s) in _whileOn)
            if (GetBool(p)) return s;
        return _idleSpent ? null : Idle;
    }

    internal void Advance(float dt)
    {
        if (!_enabled) return;
        var step = dt * Speed;
        if (_oneShot != null)
        {
            _oneShotTime += step;
            if (_oneShotTime >= _oneShot.Duration) _oneShot = null;
            else { GameObject.AnimationPose = _oneShot.Evaluate(_oneShotTime); MarkChanged(); return; }
        }
        var loop = CurrentLoop();
        if (loop == null)
        {
            Rest();
            return;
        }
        _loopTime += step;
        if (loop == Idle && IdleRounds > 0 && _loopTime >= loop.Duration * IdleRounds)
        {
            _idleSpent = true;
            Rest();
            _loopTime = 0;
            return;
        }
        GameObject.AnimationPose = loop.Evaluate(_loopTime);
        MarkChanged();
    }

    void Rest()
    {
        if (GameObject.AnimationPose == Pose.Identity) return;
        GameObject.AnimationPose = Pose.Identity;
        _loopTime = 0;
        MarkChanged();
    }
}
