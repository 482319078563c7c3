using Engine;

namespace Ovoleta.Games.Racing.SpaceRacer;

// One of the update manager's samples, kept beside it to compare the two kinds of per-frame call; no
// scene of the game carries it.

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
