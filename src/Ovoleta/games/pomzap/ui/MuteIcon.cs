using Engine;

namespace Ovoleta.Games.Pomzap;

/// <summary>The sound switch's picture: off while the music is muted.</summary>
public sealed class MuteIcon : Component
{
    public UiImage? image;
    public Sprite? on, off;

    // The switch shows the stored state from the start, not only after the first press.
    protected override void OnEnable() => UpdateIcon();

    public void UpdateIcon()
    {
        if (image == null || AudioAssistant.main is not { } audio) return;
        image.sprite = audio.mute ? off : on;
    }
}
