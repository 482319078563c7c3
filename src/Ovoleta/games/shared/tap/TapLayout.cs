using System.Numerics;
using Engine;
using Ovoleta.Games.Pindora;
using static Ovoleta.Games.Tap.TapTuning;

namespace Ovoleta.Games.Tap;

/// <summary>
/// What moves between a tap game's portrait and landscape layout: the heads-up row (a layout holds its own
/// texts), where the figures and the lamp stand, and how much of the field the camera frames. The scene's
/// bootstrap makes one layout at a time from these templates.
/// </summary>
public sealed partial class TapLayoutFrame : Component
{
    public bool portrait;

    /// <summary>Where the decorations stand in each layout; a tall screen shows them smaller, on the glass's rim.</summary>
    public static readonly (string name, Vector3 wide, Vector3 tall)[] Places =
    {
        ("CallingFigure", CallerPosition, new(-1.9f, GlassRimY + 0.75f, 2)),
        ("WatchingFigure", WatcherPosition, new(2.5f, GlassRimY + 0.7f, 2)),
        ("Lamp", LampPosition, new(-2.6f, 3.3f, 2)),
    };

    /// <summary>How much smaller the decorations stand in the portrait layout.</summary>
    public const float TallScale = 0.6f;

    private readonly Dictionary<Transform, Vector3> _wideScale = new();

    protected override void Awake() => Apply();

    public void Apply()
    {
        foreach (var (name, wide, tall) in Places)
        {
            if (Host.FindAll(name).FirstOrDefault() is not { } o) continue;
            o.transform.position = portrait ? tall : wide;
            if (!_wideScale.TryGetValue(o.transform, out var full)) _wideScale[o.transform] = full = WideScale(name, o.transform.localScale);
            o.transform.localScale = portrait ? full * new Vector3(TallScale, TallScale, 1) : full;
        }
        if (Find("Main Camera")?.GetComponent<FieldCamera>() is { } fit)
            (fit.halfWidth, fit.halfHeight) = portrait ? (PortraitHalfWidth, ViewHalfHeight) : (ViewHalfWidth, ViewHalfHeight);
    }
}

public sealed partial class TapLayoutFrame
{
    /// <summary>A decoration's full size, as the scene builds it.</summary>
    private static Vector3 WideScale(string name, Vector3 now) => name switch
    {
        "CallingFigure" => new Vector3(FigureSize, FigureSize, 1),
        "WatchingFigure" => new Vector3(FigureSize * 0.85f, FigureSize * 0.85f, 1),
        "Lamp" => new Vector3(LampSize, LampSize, 1),
        _ => now,
    };
}

/// <summary>The layout templates of one skin.</summary>
public static class TapLayouts<TCopy, TSkin> where TCopy : ITapCopy<TCopy> where TSkin : ITapSkin<TCopy>
{
    public static ObjectTemplate Portrait { get; } = Layout("PortraitLayout", portrait: true);
    public static ObjectTemplate Landscape { get; } = Layout("LandscapeLayout", portrait: false);

    private static ObjectTemplate Layout(string name, bool portrait) => new(name, go =>
    {
        TapGameHud<TCopy, TSkin>.Build(go.Host, go.transform, portrait);
        go.AddComponent<TapLayoutFrame>().portrait = portrait;
    });
}
