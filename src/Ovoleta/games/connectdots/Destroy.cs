using Engine;

namespace Ovoleta.Games.Puzzle.ConnectDots;

/// <summary>Removes its object a set time after it starts.</summary>
public sealed class Destroy : Component
{
    public float time;

    protected override void Start() => Invoke(nameof(RemoveObject), time);

    public void RemoveObject() => Host.Destroy(gameObject);
}
