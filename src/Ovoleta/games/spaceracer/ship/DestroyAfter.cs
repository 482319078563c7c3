using Engine;

namespace Ovoleta.Games.Racing.SpaceRacer;

/// <summary>Destroys its object after a number of seconds of game time (the crash and pick-up effects).</summary>
public sealed class DestroyAfter : Component
{
    public float seconds = 2;

    protected override void Update()
    {
        seconds -= Time.deltaTime;
        if (seconds <= 0) Destroy(gameObject);
    }
}
