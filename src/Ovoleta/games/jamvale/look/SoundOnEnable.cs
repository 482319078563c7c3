using Engine;

namespace BrenvikInApp_Jamvale;

/// <summary>Plays the object's sound each time the object is switched on; switching it off stops it.</summary>
public sealed class SoundOnEnable : Component
{
    protected override void OnEnable() => gameObject.GetComponent<AudioSource>()?.Play();
}
