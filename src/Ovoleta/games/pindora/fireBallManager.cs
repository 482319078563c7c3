using System.Collections;
using System.Numerics;
using Engine;

namespace BrenvikGamePackage_Pindora;

/// <summary>
/// A fireball that can be sent flying at an object: it heads straight for the object's current position
/// at <see cref="FBspeed"/> units a second, never overshooting, and is gone one second after the start.
/// </summary>
public sealed class fireBallManager : Component
{
    public Transform? targetPosition;
    public float FBspeed = 10;
    public bool FBenabled;

    public void StartFireballMovement(GameObject endPosition)
    {
        targetPosition = endPosition.transform;
        FBenabled = true;
        StartCoroutine(RemoveLater());
    }

    private IEnumerator RemoveLater()
    {
        yield return new WaitForSeconds(1);
        Destroy(gameObject);
    }

    protected override void Update()
    {
        if (!FBenabled || targetPosition == null || targetPosition.gameObject.IsDestroyed) return;
        transform.position = MoveTowards(transform.position, targetPosition.position, FBspeed * Time.deltaTime);
    }

    /// <summary>A step from <paramref name="from"/> towards <paramref name="to"/> of at most <paramref name="step"/>, stopping on it.</summary>
    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float step)
    {
        var d = to - from;
        float length = d.Length();
        return length <= step || length == 0 ? to : from + d / length * step;
    }
}
