using System.Collections;
using Engine;
using Ovoleta.Essentials;

namespace InApp_Vexlume;

/// <summary>A page button that leads to the hub on a release inside it, a moment after its press feedback.</summary>
public sealed class HubButton : Component
{
    public const float Delay = 0.2f;

    private bool _leaving;

    protected override void Update()
    {
        if (_leaving) return;
        var pointer = TouchArea.Sample(Input);
        if (!pointer.Release) return;
        if (TouchArea.WorldPoint(Host, pointer.Screen) is not { } world || !TouchArea.Contains(transform, world)) return;
        _leaving = true;
        StartCoroutine(Leave());
    }

    private IEnumerator Leave()
    {
        yield return new WaitForSeconds(Delay);
        FindObjectOfType<Ovoleta.Shell.BrenvikController>()?.exit();
    }
}
