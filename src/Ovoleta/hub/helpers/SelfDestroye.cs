using System.Collections;
using Engine;

namespace Ovoleta.Hub;

/// <summary>A pop-up that removes itself after a while (unless it waits for a tap), and that a tap hides from half a second on.</summary>
public sealed class SelfDestroye : Component
{
    public float DestroyeTime = 5f;
    public bool isClickStop;
    public float t;

    protected override void OnEnable() => t = Time.time + 0.5f;

    protected override void Start()
    {
        if (!isClickStop) StartCoroutine(RemoveLater());
    }

    private IEnumerator RemoveLater()
    {
        yield return new WaitForSeconds(DestroyeTime);
        Destroy(gameObject);
    }

    protected override void Update()
    {
        if (Time.time >= t && HubPointer.Up(Input)) gameObject.SetActive(false);
    }
}
