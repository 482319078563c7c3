using Engine;
using static RazaridozeGame.TemplateSounds;

namespace Ovoleta.Games.Arcade.SpaceShooter;

/// <summary>The menu's music, a moment after the menu opens.</summary>
public sealed class MainMenu : Component
{
    public AudioClip? _music;

    protected override void Start() => Invoke(nameof(StartMusic), 0.1f);

    public void StartMusic()
    {
        if (_music != null) SoundSpaceShooterController.Ensure(Host).PlayMusic(_music, 1, 1, true);
    }
}
