using System.Globalization;
using System.Text;
using Engine;
using Ovoleta;
using Ovoleta.Ads;
using Ovoleta.Shell;

namespace Window.Scenes;

/// <summary>
/// One of the app's own scenes as a child meets it, banner included (see OvoletaGame.BuildListStartingAt).
/// Beside each screenshot a ".layout" file lists the banner strips and everything that can be tapped.
/// </summary>
internal static class AppScenes
{
    public static bool Knows(string scene) => OvoletaGame.BuildList().Any(s => s.Name == scene);

    /// <summary>The layout of the frame just run, one item a line: "banner", "reserved", "button" or "play", then x y width height, then the name.</summary>
    public static string Layout(EngineHost host)
    {
        var text = new StringBuilder();
        void Line(string kind, Rect r, string name = "") =>
            text.AppendLine(string.Create(CultureInfo.InvariantCulture, $"{kind} {r.x:0.#} {r.y:0.#} {r.width:0.#} {r.height:0.#} {name}").TrimEnd());
        foreach (var b in BannerSpace.Showing(host)) Line("banner", b);
        if (BannerSpace.Reserved(host) is { } reserved) Line("reserved", reserved);
        foreach (var t in ScreenTargets.Of(host)) Line(t.PlayArea ? "play" : "button", t.Area, t.Name);
        return text.ToString();
    }
}
