/*
 * One live instance runs an endless loop that picks a random clip, plays it if the sound setting
 * is on, and waits before the next.
 */
using System.Collections;
using Engine;

namespace BrenvikInApp_Jamvale;

/// <summary>The character's voice: one of its words at a time, with a pause, silent while the app's sounds are off.</summary>
public sealed class PrincessVoicesManager : Component
{
    public static PrincessVoicesManager? instance;

    public List<AudioClip> soundsList = new();
    public AudioClip? _audioClip;
    public int _rand;

    protected override void Awake()
    {
        if (instance is { IsDestroyed: false } && instance != this) { Host.DestroyImmediate(gameObject); return; }
        instance = this;
    }

    protected override void Start() => StartCoroutine(Talk());

    private IEnumerator Talk()
    {
        while (true)
        {
            // Yielding a frame lets an empty list be filled later and keeps the loop from
            // spinning.
            if (soundsList.Count == 0) { yield return null; continue; }
            _rand = Random.Range(0, soundsList.Count);
            _audioClip = soundsList[_rand];
            if (Settings.GetInt(Block.SoundsActiveKey, 1) == 1) gameObject.GetComponent<AudioSource>()?.PlayOneShot(_audioClip);
            // The wait runs even when muted; a 1.5 s clip gives 1.5 to 3.8 s.
            yield return new WaitForSeconds(_audioClip.length + Random.Range(0f, 2.3f));
        }
    }
}
