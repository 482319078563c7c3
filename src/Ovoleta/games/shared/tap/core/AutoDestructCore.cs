using System.Collections;
using Engine;

namespace Ovoleta.Games.Tap;

/// <summary>An effect that removes itself (or with <see cref="OnlyDeactivate"/> hides itself) a while after each switch-on.</summary>
public abstract class AutoDestructCore<TCopy> : Component where TCopy : ITapCopy<TCopy>
{
    public bool OnlyDeactivate;
    public float timeBeforeDestruct = 0.5f;

    protected override void OnEnable() => StartCoroutine(CheckIfAlive());

    public IEnumerator CheckIfAlive()
    {
        yield return new WaitForSeconds(timeBeforeDestruct);
        if (OnlyDeactivate) gameObject.SetActive(false);
        else Destroy(gameObject);
    }
}
