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
