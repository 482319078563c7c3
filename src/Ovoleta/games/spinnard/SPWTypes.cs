using Engine;

namespace SpinnardGame.Types;

/// <summary>One scoring ring of a target: its radius, its points, its label and its sound.</summary>
public sealed record HitDistance
{
    public float hitDistance { get; init; } = 0.5f;
    public int hitBonus { get; init; } = 100;
    public string bonusText { get; init; } = "GREAT!";
    public AudioClip? bonusSound { get; init; }
}

/// <summary>A face the figure pulls when a dart lands on it, with its cry.</summary>
public sealed record HurtFace
{
    public Sprite? faceSprite { get; init; }
    public AudioClip? hurtSound { get; init; }
}
