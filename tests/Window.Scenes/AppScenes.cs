using System.Globalization;
using System.Text;
using Engine;
using Ovoleta;
using Ovoleta.Ads;
using Ovoleta.Shell;

namespace Window.Scenes;

/// <summary>
/// One of the app's own scenes as a child meets it, banner included (see OvoletaGame.BuildListStartingAt).
/// Beside each screenshot a ".layout" file lists the banner strips, everything that can be tapped and the texts.
/// </summary>
internal static class AppScenes
{
    public static bool Knows(string scene) => OvoletaGame.BuildList().Any(s => s.Name == scene);

    /// <summary>
    /// The layout of the frame just run, one item a line: "banner", "reserved", "button", "play" or "text",
    /// then x y width height, then the name (for a text its letters' height in pixels and its words on one line).
    /// </summary>
    public static string Layout(EngineHost host)
    {
        var text = new StringBuilder();
        void Line(string kind, Rect r, string name = "") =>
            text.AppendLine(string.Create(CultureInfo.InvariantCulture, $"{kind} {r.x:0.#} {r.y:0.#} {r.width:0.#} {r.height:0.#} {name}").TrimEnd());
        foreach (var b in BannerSpace.Showing(host)) Line("banner", b);
        if (BannerSpace.Reserved(host) is { } reserved) Line("reserved", reserved);
        foreach (var t in ScreenTargets.Of(host)) Line(t.PlayArea ? "play" : "button", t.Area, t.Name);
        foreach (var t in ScreenTargets.Texts(host))
            Line("text", t.Area, string.Create(CultureInfo.InvariantCulture, $"{t.Pixels:0.#}px {t.Text.Replace('\n', '/')}"));
        return text.ToString();
    }
}
