namespace Ovoleta.Essentials;

/// <summary>
/// What sets the copies' two kinds of entry pill apart, in pixels of its 512 by 160 cell: the height of its
/// rim, where the shine runs along its top (from its left end, short of its right end) and how thick it is,
/// the radius of the icon plate, and the play and fast-forward signs on that plate (how far back from the
/// plate's middle a sign starts, how far forward its tip reaches, half its height).
/// </summary>
public readonly record struct PillShape(
    float RimHeight, float ShineLeft, float ShineRight, float ShineHeight, float PlateRadius,
    (float back, float tip, float half) Play, (float back, float tip, float half) Forward)
{
    /// <summary>Round ends, a short shine to the right of the plate.</summary>
    public static readonly PillShape Slim = new(140, 150, 70, 26, 46, Play: (18, 26, 28), Forward: (30, 2, 26));

    /// <summary>Two pixels deeper, the shine along the whole top over a slightly larger plate, flatter signs.</summary>
    public static readonly PillShape Candy = new(142, 60, 60, 30, 47, Play: (15, 28, 26), Forward: (28, 3, 23));
}
