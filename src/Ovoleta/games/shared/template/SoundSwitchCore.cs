using Engine;

namespace RazaridozeGame;

/// <summary>
/// The music switch of a menu: the volume is stored under its key, the music object (found by name)
/// takes it, and the switch shows half transparent while the music is off.
/// </summary>
public abstract class SoundSwitchCore<T> : Component where T : ITemplateTwin
{
    /// <summary>The name (not the tag) of the object whose audio source the switch controls.</summary>
    public string soundObjectTag = "MusicSource";
    public GameObject? soundObject;
    public string playerPref = "SoundVolume";
    public float currentState = 1;

    protected override void Start()
    {
        FindSoundObject();
        UpdateSound();
        SetSound();
    }

    private void FindSoundObject()
    {
        if (soundObject == null && soundObjectTag.Length > 0) soundObject = Find(soundObjectTag);
    }

    private AudioSource? Source => soundObject?.GetComponent<AudioSource>();

    public void UpdateSound() => currentState = Settings.GetFloat(playerPref, Source?.volume ?? currentState);

    public void SetSound()
    {
        FindSoundObject();
        Settings.SetFloat(playerPref, currentState);
        TemplateLook.SetOpacity(this, currentState == 0 ? 0.5f : 1);
        if (Source is { } source) source.volume = currentState;
    }

    public void ToggleSound()
    {
        currentState = currentState == 0 ? T.OnVolume : 0;
        SetSound();
    }

    public void StartSound() => Source?.Play();
}
