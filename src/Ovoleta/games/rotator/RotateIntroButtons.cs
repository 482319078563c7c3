using System.Collections;
using System.Numerics;
using Engine;

namespace Ovoleta.Games.Casual.Rotator;

/// <summary>Turns its object clockwise without end, one turn every ten seconds, from a tenth of a second after it is switched on.</summary>
public sealed class RotateIntroButtons : Component
{
    protected override void OnEnable() => StartCoroutine(DoRotate());

    protected override void OnDisable()
    {
        StopAllCoroutines();
        Tweens.Kill(this);
    }

    private IEnumerator DoRotate()
    {
        yield return new WaitForSeconds(0.1f);
        Tweens.Kill(this);
        Tweens.To(() => Wrap(transform.localEulerAngles.Z), z => transform.localEulerAngles = new Vector3(0, 0, z), -360f, 10f, this)
            .SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);
    }

    private static float Wrap(float z)
    {
        z %= 360;
        return z < 0 ? z + 360 : z;
    }
}
