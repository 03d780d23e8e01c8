/*
 * Steps the tweens from Update, which also drops those no longer running; Kill leaves its matches
 * in the list until that sweep.
 */
using Grovan.Engine.Scene;

namespace Grovan.Engine.Tweening;

internal sealed class TweenRunner
{
    private readonly List<Tween> _tweens = [];

    public void Add(Tween tween) => _tweens.Add(tween);

    public void Kill(Node target)
    {
        foreach (Tween tween in _tweens)
        {
            if (tween.Target == target)
                tween.Kill();
        }
    }

    /// <summary>Tweens that a callback begins wait for the next frame.</summary>
    public void Update()
    {
        // An index is used because an Add from a callback would break a foreach.
        for (int i = 0, count = _tweens.Count; i < count; i++)
        {
            try
            {
                _tweens[i].Update();
            }
            catch (Exception exception)
            {
                // Killed, so that it cannot throw again next frame.
                _tweens[i].Kill();
                Log.Exception(exception);
            }
        }

        _tweens.RemoveAll(static tween => !tween.IsRunning);
    }
}
