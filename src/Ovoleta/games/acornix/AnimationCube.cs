using System.Collections;
using System.Numerics;
using Engine;

namespace Acornix;

/// <summary>One track block: its visible child flies in from far out to its resting place.</summary>
public sealed class AnimationCube : Component
{
    /// <summary>The block's visible child, with the collider that the ground ray and the destroyer meet.</summary>
    public GameObject cube = null!;
    /// <summary>Fly-in time, seconds.</summary>
    public float animTime = 2;
    /// <summary>The child's resting local position, read when the block wakes.</summary>
    public Vector3 position;

    protected override void Awake()
    {
        position = cube.transform.localPosition;
        cube.SetActive(false);
    }

    protected override void OnEnable() => Park();

    protected override void OnDisable() => Park();

    private void Park()
    {
        StopAllCoroutines();
        cube.SetActive(false);
    }

    /// <summary>Starts the fly-in from fifty times the resting offset.</summary>
    public void DoPosition()
    {
        cube.SetActive(false);
        StopAllCoroutines();
        StartCoroutine(FlyIn());
    }

    /// <summary>Ends the fly-in at once: the child rests in its place, shown.</summary>
    public void Land()
    {
        StopAllCoroutines();
        cube.transform.localPosition = position;
        cube.SetActive(true);
    }

    private IEnumerator FlyIn()
    {
        var start = new Vector3(position.X * 50, position.Y * 50, 0);
        cube.transform.localPosition = start;
        cube.SetActive(true);
        float elapsed = 0;
        while (elapsed <= animTime)
        {
            elapsed += Time.deltaTime;
            cube.transform.localPosition = Vector3.Lerp(start, position, Math.Min(1, elapsed / animTime));
            yield return null;
        }
    }
}
