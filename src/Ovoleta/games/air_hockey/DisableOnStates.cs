using Engine;

namespace BrenvikAirHockey_InApp;

/// <summary>The music: plays while sounds are on and the game is in none of the listed states; a random loop of the list.</summary>
public sealed class DisableOnStates : Component
{
    public List<Game.State>? disableOnStates = new();
    public List<AudioClip>? musicClips = new();
    public AudioSource? _audio;

    protected override void Start()
    {
        _audio = GetComponent<AudioSource>();
        if (_audio != null && musicClips is { Count: > 0 } clips)
            _audio.clip = clips[Math.Min(clips.Count - 1, (int)MathF.Floor(Random.value * clips.Count))];
        Apply();
    }

    protected override void Update() => Apply();

    private void Apply()
    {
        if (_audio == null || Game.Instance is not { } game) return;
        bool on = game.areSoundsEnabled && !(disableOnStates?.Contains(game.gameState) ?? false);
        if (_audio.enabled != on) _audio.enabled = on;
        // A source switched back on takes its loop up again.
        if (on && !_audio.isPlaying) _audio.Play();
    }
}
