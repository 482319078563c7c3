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
public sealed class TapLayoutFrame : Component
{
    public bool portrait;

    /// <summary>Where the decorations stand in each layout.</summary>
    public static readonly (string name, Vector3 wide, Vector3 tall)[] Places =
    {
        ("CallingFigure", CallerPosition, new(-2.1f, GlassRimY + 1.15f, 2)),
        ("WatchingFigure", WatcherPosition, new(2.9f, GlassRimY + 1.0f, 2)),
        ("Lamp", LampPosition, new(-2.6f, 3.3f, 2)),
    };

    protected override void Awake() => Apply();

    public void Apply()
    {
        foreach (var (name, wide, tall) in Places)
            if (Host.FindAll(name).FirstOrDefault() is { } o) o.transform.position = portrait ? tall : wide;
        if (Find("Main Camera")?.GetComponent<FieldCamera>() is { } fit)
            (fit.halfWidth, fit.halfHeight) = portrait ? (PortraitHalfWidth, ViewHalfHeight) : (ViewHalfWidth, ViewHalfHeight);
    }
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
