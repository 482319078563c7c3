using System.Collections;
using Engine;

namespace Ovoleta.Shell;

/// <summary>Removes its object <see cref="waitTime"/> seconds of game time after its first frame.</summary>
public sealed class DestroyAfterTime : Component
{
    public float waitTime;

    protected override void Start() => StartCoroutine(WaitThenDestroy());

    private IEnumerator WaitThenDestroy()
    {
        yield return new WaitForSeconds(waitTime);
        Destroy(gameObject);
    }
}
