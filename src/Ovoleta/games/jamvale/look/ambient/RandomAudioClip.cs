using System.Collections;
using Engine;

namespace BrenvikInApp_Jamvale;

/// <summary>Gives its sound another clip each time its object is hidden, for the next time it shows.</summary>
public sealed class RandomAudioClip : Component
{
    public AudioClip[] clipList = Array.Empty<AudioClip>();

    protected override void OnDisable()
    {
        if (clipList.Length > 0 && gameObject.GetComponent<AudioSource>() is { } source) source.clip = clipList[Random.Range(0, clipList.Length)];
    }
}
