using System.Numerics;
using Engine;
using Ovoleta.Ads;
using Ovoleta.Shell;

namespace Ovoleta.Hub;

/// <summary>
/// Keeps the game-list arrows off everything else on the screen: each few frames, and at once when the
/// window changes, it looks for the first pair of places (mid-height at the sides, the bottom corners,
/// the top corners, the heights between them, then the same a size smaller) where neither arrow touches a button, a touch area, a
/// play area or the banner's strip, inside the part of the window the game's camera draws. Where there is
/// no such pair, or while a <see cref="ModalPanel"/> shows, the arrows step aside altogether: an arrow
/// over a game's own controls turns a tap meant for the game into a trip to another game.
/// </summary>
public sealed class GameListPlacement : Component
{
    /// <summary>Frames between two looks: buttons that come and go or slide in are followed within a quarter second.</summary>
    public const int Interval = 15;
    /// <summary>Free room kept around an arrow, in canvas units, so that a finger on its rim does not end on a neighbour.</summary>
    public const float Gap = 6;
    private static readonly float[] Scales = { 1f, 0.72f };

    public Canvas? canvas;
    public NavigateScene? previous, next;

    private int _wait;
    private (int w, int h) _screen;

    protected override void Start() => Place();

    protected override void LateUpdate()
    {
        if (--_wait > 0 && _screen == (Screen.width, Screen.height)) return;
        Place();
    }

    /// <summary>Chooses the arrows' places now; false when they had to step aside.</summary>
    public bool Place()
    {
        _wait = Interval;
        _screen = (Screen.width, Screen.height);
        if (canvas == null || previous == null || next == null) return false;
        var pair = ModalPanel.AnyShowing(Host) ? null : FreePair();
        Show(previous, pair?.left);
        Show(next, pair?.right);
        return pair != null;
    }

    private (Rect left, Rect right)? FreePair()
    {
        float s = canvas!.scaleFactor;
        if (s <= 0) return null;
        var view = BesideBanner(View());
        var blocked = Obstacles();
        float gap = Gap * s;
        foreach (float k in Scales)
        {
            float d = GameListControls.Size * k * s, inset = (GameListControls.EdgeDistance - GameListControls.Size / 2) * s;
            float x0 = view.x + inset, x1 = view.xMax - inset - d;
            if (x1 - x0 < d + gap) continue;
            foreach (float y in Heights(view, d, inset))
            {
                var left = new Rect(x0, y, d, d);
                var right = new Rect(x1, y, d, d);
                if (Clear(left, blocked, gap) && Clear(right, blocked, gap)) return (left, right);
            }
        }
        return null;
    }

    /// <summary>
    /// The tops to try for an arrow of size <paramref name="d"/>: mid-height, the bottom and the top corners,
    /// then the heights in between, nearest the middle first, half an arrow apart.
    /// </summary>
    private static IEnumerable<float> Heights(Rect view, float d, float inset)
    {
        float mid = view.center.Y - d / 2, low = view.yMax - inset - d, high = view.y + inset;
        yield return mid;
        yield return low;
        yield return high;
        for (float step = d / 2; mid - step > high || mid + step < low; step += d / 2)
        {
            if (mid - step > high) yield return mid - step;
            if (mid + step < low) yield return mid + step;
        }
    }

    private static bool Clear(Rect r, List<Rect> blocked, float gap)
    {
        var room = new Rect(r.x - gap, r.y - gap, r.width + 2 * gap, r.height + 2 * gap);
        return blocked.All(b => !b.Overlaps(room));
    }

    /// <summary>The part of the window the game draws in: the main camera's letterboxed view, in GUI pixels.</summary>
    private Rect View()
    {
        var screen = new Rect(0, 0, Screen.width, Screen.height);
        var cam = Camera.Main(Host);
        if (cam == null || cam.targetTexture != null) return screen;
        var v = ScreenTargets.View(cam);
        return v.Overlaps(screen) && v.width > 0 && v.height > 0 ? v : screen;
    }

    /// <summary>The view less the strip the scene keeps for its banner, so that corners lie beside the banner, not under it.</summary>
    private Rect BesideBanner(Rect view)
    {
        if (BannerSpace.Reserved(Host) is not { } strip || !strip.Overlaps(view)) return view;
        return BannerSpace.Decision(Host) == myPlacement.Top
            ? new Rect(view.x, strip.yMax, view.width, MathF.Max(0, view.yMax - strip.yMax))
            : new Rect(view.x, view.y, view.width, MathF.Max(0, strip.y - view.y));
    }

    private List<Rect> Obstacles()
    {
        var rects = ScreenTargets.Of(Host)
            .Where(t => !t.Scroll && t.Name != GameListControls.PreviousName && t.Name != GameListControls.NextName)
            .Select(t => t.Area).ToList();
        if (BannerSpace.Reserved(Host) is { } strip) rects.Add(strip);
        rects.AddRange(BannerSpace.Showing(Host));
        return rects;
    }

    private readonly HashSet<NavigateScene> _aside = new();

    private void Show(NavigateScene arrow, Rect? at)
    {
        var go = arrow.gameObject;
        if (at is not { } r)
        {
            if (go.activeSelf) { go.SetActive(false); _aside.Add(arrow); }
            return;
        }
        float s = canvas!.scaleFactor;
        var centre = new Vector2(r.center.X / s, (Screen.height - r.center.Y) / s);
        go.GetComponent<UiRect>()!.Place(Vector2.Zero, new Vector2(r.width / s, r.height / s), centre);
        // Only an arrow this put aside comes back; one that hid itself in a scene the list does not know
        // hides again as it is enabled.
        if (_aside.Remove(arrow) && !go.activeSelf) go.SetActive(true);
    }
}
