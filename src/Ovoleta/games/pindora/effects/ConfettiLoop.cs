using Engine;

namespace Ovoleta.Games.Pindora;

/// <summary>Sets a confetti burst off again and again, for a page that celebrates for as long as it is shown.</summary>
public sealed class ConfettiLoop : Component
{
    public ConfettiBurst? burst;
    /// <summary>Seconds between bursts.</summary>
    public float every = 3f;

    private float _wait;

    protected override void Update()
    {
        _wait -= Time.deltaTime;
        if (_wait > 0 || burst == null) return;
        burst.Play();
        _wait = every;
    }
}
