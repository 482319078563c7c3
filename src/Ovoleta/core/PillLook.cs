using Engine;

namespace Ovoleta.Essentials;

/// <summary>
/// How a copy draws the wide Start, Resume and Options buttons of its entry page, in pixels of their 512 by
/// 160 cells. The copies draw two kinds, <see cref="Slim"/> and <see cref="Candy"/>; a copy changes what
/// its own look needs with <c>with</c>.
/// </summary>
public sealed record PillLook
{
    /// <summary>Where the icon plate's middle sits from the pill's left end: clear of a label centred on the button.</summary>
    public const float IconX = 86;

    /// <summary>The height of the white rim; the shadow under it ends four pixels above the cell's foot.</summary>
    public required float RimHeight { get; init; }

    /// <summary>Where the shine along the top starts from the pill's left end, and how far short of its right end it stops.</summary>
    public required float ShineLeft { get; init; }
    public required float ShineRight { get; init; }
    public required float ShineHeight { get; init; }

    public required float PlateRadius { get; init; }

    /// <summary>
    /// The play sign and each of the two heads of the fast-forward sign (28 pixels apart): how far back from
    /// the plate's middle it starts, how far forward its tip reaches, and half its height.
    /// </summary>
    public required (float back, float tip, float half) Play { get; init; }
    public required (float back, float tip, float half) Forward { get; init; }

    /// <summary>Options' sign: eight round teeth round a ring when null; else a gear of eight spokes and a holed hub of these radii.</summary>
    public (float reach, float hub, float hole)? Gear { get; init; }

    public required Color Shadow { get; init; }
    public required Color Shine { get; init; }

    /// <summary>Round ends, a short shine to the right of the plate, a cog of round teeth.</summary>
    public static readonly PillLook Slim = new()
    {
        RimHeight = 140, ShineLeft = 150, ShineRight = 70, ShineHeight = 26, PlateRadius = 46,
        Play = (18, 26, 28), Forward = (30, 2, 26), Shadow = Color.Rgb(0, 0, 0, 50), Shine = Color.white.WithAlpha(0.4f),
    };

    /// <summary>Two pixels deeper, the shine along the whole top over a slightly larger plate, flatter signs and a spoked gear.</summary>
    public static readonly PillLook Candy = new()
    {
        RimHeight = 142, ShineLeft = 60, ShineRight = 60, ShineHeight = 30, PlateRadius = 47,
        Play = (15, 28, 26), Forward = (28, 3, 23), Gear = (32, 23, 9), Shadow = Color.Rgb(0, 0, 0, 55), Shine = Color.white.WithAlpha(0.35f),
    };
}
