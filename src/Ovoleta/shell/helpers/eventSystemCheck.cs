using System.Collections;
using Engine;

namespace Ovoleta.Shell;

/// <summary>Switches on the scene's own event system when no other one is current shortly after start.</summary>
public sealed class eventSystemCheck : Component
{
    public GameObject? myEventSystem;

    protected override void Start() => StartCoroutine(Check());

    private IEnumerator Check()
    {
        yield return new WaitForSeconds(0.2f);
        if (EventSystem.Current(Host) == null) myEventSystem?.SetActive(true);
    }
}
