using System.Collections;
using Engine;

namespace BrenvikGamePackage_Pindora;

/// <summary>
/// Takes its object away a fixed time after it is switched on: destroys it, or only switches it off
/// with <see cref="OnlyDeactivate"/>. The delay is read when the wait begins, so a caller that wants
/// another one sets it before switching the object on.
/// </summary>
public sealed class BoxAutoDestruct : Component
{
    public bool OnlyDeactivate;
    public float timeBeforeDestruct = 0.5f;

    protected override void OnEnable() => StartCoroutine(CheckIfAlive());

    public IEnumerator CheckIfAlive()
    {
        float wait = timeBeforeDestruct;
        yield return new WaitForSeconds(wait);
        if (OnlyDeactivate) gameObject.SetActive(false);
        else Destroy(gameObject);
    }
}
