using Engine;

namespace Ovoleta.Essentials;

/// <summary>
/// The pictures, colours and press sound of a copy's level selection. Each picture is a square of one world
/// unit at scale 1, so that an object's scale is both its size and its tap area.
/// </summary>
public sealed record LevelSelectionArt
{
    public required Sprite Star { get; init; }
    public required Sprite StarEmpty { get; init; }
    public required Sprite LevelLocked { get; init; }
    public required Sprite LevelPlayed { get; init; }
    public required Sprite LevelNext { get; init; }
    public required Sprite LockBadge { get; init; }
    public required Sprite DoneBadge { get; init; }
    public required Sprite ArrowLeft { get; init; }
    public required Sprite ArrowRight { get; init; }
    public required Sprite Back { get; init; }
    /// <summary>The house on the level selection's button back to the entry page.</summary>
    public required Sprite Home { get; init; }
    /// <summary>The card of a group, by the group's season.</summary>
    public required Func<string, Sprite> GroupCard { get; init; }
    public required Color Ink { get; init; }
    public required Color SkyTop { get; init; }
    public required Color SkyBottom { get; init; }
    public required AudioClip Click { get; init; }
}
