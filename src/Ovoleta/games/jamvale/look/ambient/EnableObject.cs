/*
 * On waking, each listed object is hidden and then shown by a coroutine after a random delay. When
 * something else hides it later, Update counts down and starts another such wait.
 */
using System.Collections;
using Engine;

namespace Ovoleta.Games.Jamvale;

/// <summary>Objects that hide and come back after 5 to 15 s, again and again.</summary>
public sealed class EnableObject : Component
{
    public float minRandomDelay = 5, maxRandomDelay = 15;
    public List<EnableAfterDelay> listObjs = new();

    protected override void Awake()
    {
        foreach (var e in listObjs)
        {
            e.delay = Random.Range(minRandomDelay, maxRandomDelay);
            StartCoroutine(Wait(e));
        }
    }

    protected override void Update()
    {
        foreach (var e in listObjs)
        {
            if (e.obj == null || e.obj.activeSelf) continue;
            e.time -= Time.deltaTime;
            if (e.time > 0) continue;
            e.delay = Random.Range(minRandomDelay, maxRandomDelay);
            // Refilling the countdown with the full delay keeps the following frames from starting
            // one more wait each while the object is still hidden.
            e.time = e.delay;
            StartCoroutine(Wait(e));
        }
    }

    private static IEnumerator Wait(EnableAfterDelay e)
    {
        if (e.obj != null && e.obj.activeSelf) e.obj.SetActive(false);
        yield return new WaitForSeconds(e.delay);
        e.obj?.SetActive(true);
    }
}
