using Engine;

namespace Ovoleta.Essentials;

/// <summary>
/// The pictures, sounds and decoration of a copy's entry page. The buttons' pictures are drawn over the
/// buttons' unit squares; <see cref="Decorate"/> adds the copy's own title and picture to a layout.
/// </summary>
public sealed record EntryPageArt
{
    public required Sprite StartButton { get; init; }
    public required Sprite ResumeButton { get; init; }
    public required Sprite OptionsButton { get; init; }
    public required Sprite SoundBox { get; init; }
    public required Sprite MusicBox { get; init; }
    public required Sprite Tick { get; init; }
    public required Sprite Knob { get; init; }
    public required Sprite Track { get; init; }
    public required Sprite Back { get; init; }
    /// <summary>The options set's panel behind the switches.</summary>
    public required Color Panel { get; init; }
    public required Color SkyTop { get; init; }
    public required Color SkyBottom { get; init; }
    public required AudioClip Click { get; init; }
    public required AudioClip MusicLoop { get; init; }
    /// <summary>Whether the music goes on over the finish page too.</summary>
    public bool MusicOnFinishPage { get; init; }
    /// <summary>The house-ad picture of the developer's test banner.</summary>
    public required Func<Texture> TestBanner { get; init; }
    /// <summary>Adds the title and the picture under it to a layout's root object.</summary>
    public required Action<GameObject, EntryPageLayout> Decorate { get; init; }
}
