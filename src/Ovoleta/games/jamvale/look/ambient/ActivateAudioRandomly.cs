/*
 * A coroutine begun on waking switches the object's audio source off for 0.1 s, on for a random
 * wait, then off again, round after round.
 */
using System.Collections;
using Engine;

namespace BrenvikInApp_Jamvale;

/// <summary>Switches its sound on again and again, 7 to 17 s apart, while the app's sounds are on.</summary>
public sealed class ActivateAudioRandomly : Component
{
    public float minSeconds = 7, maxSeconds = 17;

    protected override void Awake() => StartCoroutine(Cycle());

    private IEnumerator Cycle()
    {
        var source = gameObject.GetComponent<AudioSource>();
        if (source != null) source.enabled = false;
        yield return new WaitForSeconds(0.1f);
        while (true)
        {
            // Read once a round, so a change of the setting takes effect only when the next round
            // begins.
            if (source != null) source.enabled = Settings.GetInt(Block.SoundsActiveKey, 1) == 1;
            yield return new WaitForSeconds(minSeconds + Random.Range(0f, 1f) * (maxSeconds - minSeconds));
            if (source != null) source.enabled = false;
            yield return new WaitForSeconds(0.1f);
        }
    }
}
