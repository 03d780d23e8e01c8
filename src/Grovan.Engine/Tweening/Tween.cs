using Grovan.Engine.Scene;
using Grovan.Engine.Timing;

namespace Grovan.Engine.Tweening;

/// <summary>
/// A value on its way to another, by default eased out-quad in game time. It goes on while its node is inactive,
/// and is killed when the node is destroyed.
/// </summary>
public sealed class Tween
{
    private readonly GameTime _time = Stage.Current.Time;
    private readonly float _duration;
    private readonly Action<float> _apply;
    private double _start;
    private Ease _ease;
    private bool _unscaled;
    private Action? _onUpdate;
    private Action? _onComplete;

    internal Tween(Node target, float duration, Action<float> apply)
    {
        Target = target;
        _duration = duration;
        _apply = apply;
        _start = _time.Seconds;
        Stage.Current.Tweens.Add(this);
    }

    public bool IsRunning { get; private set; } = true;

    internal Node Target { get; }

    public Tween Eased(Ease ease)
    {
        _ease = ease;
        return this;
    }

    /// <summary>Makes the tween ignore the time scale. Call it in the frame in which the tween begins.</summary>
    public Tween Unscaled(bool unscaled = true)
    {
        _unscaled = unscaled;
        _start = _time.Now(unscaled);
        return this;
    }

    public Tween OnUpdate(Action action)
    {
        _onUpdate += action;
        return this;
    }

    public Tween OnComplete(Action action)
    {
        _onComplete += action;
        return this;
    }

    /// <summary>Leaves the value where it is. A killed tween never completes.</summary>
    public void Kill() => IsRunning = false;

    internal void Update()
    {
        if (Target.IsDestroyed)
            Kill();
        if (!IsRunning)
            return;

        bool isOver = _time.HasReached(_start + _duration, _unscaled);
        _apply(_ease.At(isOver ? 1 : (float)((_time.Now(_unscaled) - _start) / _duration)));
        _onUpdate?.Invoke();
        if (!isOver || !IsRunning)
            return;

        IsRunning = false;
        _onComplete?.Invoke();
    }
}
