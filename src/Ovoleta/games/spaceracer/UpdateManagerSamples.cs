using Engine;

namespace Ovoleta.Games.Racing.SpaceRacer;

// The update manager's samples, kept beside it to compare the two kinds of per-frame call; no scene of
// the game carries them.

/// <summary>Counts frames through the engine's own per-frame call.</summary>
public sealed class ExampleEngineUpdate : Component
{
    public int i;
    protected override void Update() => i++;
}

/// <summary>Counts frames through the update manager.</summary>
public sealed class ExampleUpdateManagerUpdate : OverridableBehaviour
{
    public int i;
    public override void UpdateMe() => i++;
}

/// <summary>Makes <see cref="Total"/> copies of <see cref="obj"/> once its timer reaches <see cref="waitTime"/>, then removes itself.</summary>
public sealed class Cloner : Component
{
    public ObjectTemplate? obj;
    public int Total = 100;
    public float waitTime = 1;
    private float _timer;

    protected override void Update()
    {
        _timer += Time.deltaTime;
        if (_timer < waitTime) return;
        if (obj != null) for (int n = 0; n < Total; n++) Instantiate(obj);
        Destroy(this);
    }
}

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
