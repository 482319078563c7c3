using System.Collections;
using Engine;

namespace Ovoleta.Games.Jamvale;

/// <summary>Plays one of its sounds every 5 to 11 s, whatever the sound switch says.</summary>
public sealed class RandomSounds : Component
{
    public AudioClip[] sounds = Array.Empty<AudioClip>();
    public float _time = -1;

    protected override void Update()
    {
        if (gameObject.GetComponent<AudioSource>() is not { } source || sounds.Length == 0) return;
        if (_time <= 0)
        {
            _time = Random.Range(5f, 11f);
            source.clip = sounds[Random.Range(0, sounds.Length)];
            source.Play();
        }
        _time -= Time.deltaTime;
    }
}

/// <summary>One object that comes back after a delay.</summary>
public sealed class EnableAfterDelay
{
    public GameObject? obj;
    public float delay;
    public float time;
}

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

/// <summary>Animation event: hides the object that carries it.</summary>
public sealed class DisableObject : Component
{
    public void DisableThis() => gameObject.SetActive(false);
}

/// <summary>Keeps its material's render queue where it was when it woke.</summary>
public sealed class MaterialRenderQueue : Component
{
    public int renderQueue;

    protected override void Awake()
    {
        if (gameObject.GetComponent<MeshRenderer>()?.sharedMaterial is { } m) renderQueue = m.renderQueue;
    }

    protected override void Update()
    {
        if (gameObject.GetComponent<MeshRenderer>()?.sharedMaterial is { } m && m.renderQueue != renderQueue) m.renderQueue = renderQueue;
    }
}
