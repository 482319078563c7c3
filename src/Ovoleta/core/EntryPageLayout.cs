using System.Numerics;

namespace Ovoleta.Essentials;

/// <summary>
/// Where things stand on one layout of a copy's entry page, in world units (a hundredth of a
/// reference-screen pixel): the title and the picture under it, the three button slots, and the options set.
/// </summary>
public sealed record EntryPageLayout
{
    public required string ObjectName { get; init; }
    public required Vector2 Reference { get; init; }
    public required Vector2 Title { get; init; }
    public required float TitleWidth { get; init; }
    /// <summary>The foot of the picture under the title (the centre of its bottom row).</summary>
    public required Vector2 Pile { get; init; }
    public required float BoxSize { get; init; }
    public required Vector2[] Clouds { get; init; }
    /// <summary>Start, then the second and third slots that Resume and Options take.</summary>
    public required Vector2[] Slots { get; init; }
    public required Vector2 ButtonSize { get; init; }
    public required Vector2 SoundBox { get; init; }
    public required Vector2 MusicBox { get; init; }
    public required float BoxButtonSize { get; init; }
    public required Vector2 Slider { get; init; }
    public required float SliderWidth { get; init; }
    public required Vector2 Back { get; init; }
    public required Vector2 Panel { get; init; }
    public required Vector2 PanelSize { get; init; }

    public Vector2 View => Reference / 100f;

    public static EntryPageLayout Portrait { get; } = new()
    {
        ObjectName = "ENTRY_PAGE_PORTRAIT",
        Reference = new Vector2(640, 960),
        Title = new Vector2(0, 3.45f), TitleWidth = 5.6f,
        Pile = new Vector2(0, 0.45f), BoxSize = 0.95f,
        Clouds = new[] { new Vector2(-2.0f, 4.35f), new Vector2(2.2f, 2.1f) },
        Slots = new[] { new Vector2(0, -0.95f), new Vector2(0, -2.25f), new Vector2(0, -3.55f) },
        ButtonSize = new Vector2(3.6f, 1.125f),
        SoundBox = new Vector2(-1.15f, -0.65f), MusicBox = new Vector2(1.15f, -0.65f), BoxButtonSize = 1.45f,
        Slider = new Vector2(0, -2.55f), SliderWidth = 4.0f,
        Back = new Vector2(0, -3.95f),
        // Narrow enough to leave the game list's arrows at the edges uncovered.
        Panel = new Vector2(0, -2.3f), PanelSize = new Vector2(4.4f, 4.4f),
    };

    public static EntryPageLayout Landscape { get; } = new()
    {
        ObjectName = "ENTRY_PAGE_LANDSCAPE",
        Reference = new Vector2(960, 640),
        Title = new Vector2(-2.3f, 2.2f), TitleWidth = 4.8f,
        Pile = new Vector2(-2.3f, -2.2f), BoxSize = 0.95f,
        Clouds = new[] { new Vector2(-3.5f, 0.9f), new Vector2(-0.85f, 0.75f) },
        // The right column keeps clear of the game list's arrow at the right edge.
        Slots = new[] { new Vector2(1.95f, 1.3f), new Vector2(1.95f, 0), new Vector2(1.95f, -1.3f) },
        ButtonSize = new Vector2(3.4f, 1.0625f),
        SoundBox = new Vector2(1.2f, 1.45f), MusicBox = new Vector2(2.7f, 1.45f), BoxButtonSize = 1.35f,
        Slider = new Vector2(1.95f, -0.75f), SliderWidth = 3.2f,
        Back = new Vector2(1.95f, -2.25f),
        Panel = new Vector2(1.95f, -0.1f), PanelSize = new Vector2(3.8f, 5.8f),
    };
}
