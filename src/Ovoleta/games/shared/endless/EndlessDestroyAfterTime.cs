using System.Collections;
using Engine;

namespace Ovoleta.Games.Casual.Endless;

/// <summary>Destroys its object a set time after it starts (the dying bees, the explosions).</summary>
public sealed class EndlessDestroyAfterTime : Component
{
    public float waitTime = 3f;

    protected override void Start() => StartCoroutine(Later());

    private IEnumerator Later()
    {
        yield return new WaitForSeconds(waitTime);
        Destroy(gameObject);
    }
}
