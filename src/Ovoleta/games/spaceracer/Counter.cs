using Engine;

namespace Ovoleta.Games.Racing.SpaceRacer;

// One of the update manager's samples, kept beside it to compare the two kinds of per-frame call; no
// scene of the game carries it.

/// <summary>Logs the measured frame time once a second.</summary>
public sealed class Counter : Component
{
    private float _second, _sum;
    private int _frames;

    protected override void Update()
    {
        float ms = Time.unscaledDeltaTime * 1000;
        _sum += ms;
        _frames++;
        _second += Time.unscaledDeltaTime;
        if (_second < 1) return;
        Log.Info(FormattableString.Invariant($"Last time: {ms:0.00}ms. Average time: {_sum / _frames:0.00}ms."));
        _second = 0;
        _sum = 0;
        _frames = 0;
    }
}
