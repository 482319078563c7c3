namespace Engine;

/// <summary>
/// What in the running program is still on its way by itself: a scene load, a scene only just built,
/// tweens, clips and floating texts that end, routines and calls waiting out a time. A driver outside the
/// program (a test at the real window) waits for all of it to come to rest rather than guessing how long it
/// takes. What repeats without end (a looping tween or clip, a repeating call, a routine ticking one span
/// over and over) never rests, so it does not count; nor does what lives on objects the driver names as
/// ambient (a scene's idle life that waits out random spans), or on their children.
/// </summary>
public readonly record struct Settling(bool Loading, long SceneFrames, int Tweens, int Waits, int Calls, int Animations)
{
    /// <summary>Frames a new scene is given to wake, start and draw before it can count as at rest.</summary>
    public const int WakeFrames = 2;

    public bool Settled => !Loading && SceneFrames >= WakeFrames && Tweens == 0 && Waits == 0 && Calls == 0 && Animations == 0;

    /// <summary>The host as it stands between frames; walks the objects, so it is meant for a request, not every frame.</summary>
    public static Settling Of(EngineHost host, IReadOnlyCollection<string>? ambient = null)
    {
        int waits = 0, calls = 0, animations = 0;
        foreach (var (kind, _) in Holding(host, ambient))
        {
            if (kind == Kind.Routine) waits++;
            else if (kind == Kind.Call) calls++;
            else animations++;
        }
        return new Settling(host.Scenes.IsLoading, host.Time.frameCount - host.Scenes.ActivatedFrame, host.Tweens.Ending, waits, calls, animations);
    }

    /// <summary>What holds the rest now, by kind and object name, for a driver to tell why it waits.</summary>
    public static IEnumerable<string> Holders(EngineHost host, IReadOnlyCollection<string>? ambient = null) =>
        Holding(host, ambient).Select(h => h.kind switch
        {
            Kind.Routine => "routine on ",
            Kind.Call => "call on ",
            Kind.Clip => "clip on ",
            _ => "floating text on ",
        } + h.on.name);

    private enum Kind { Routine, Call, Clip, Text }

    private static IEnumerable<(Kind kind, GameObject on)> Holding(EngineHost host, IReadOnlyCollection<string>? ambient)
    {
        bool Counts(GameObject go)
        {
            if (ambient == null || ambient.Count == 0) return true;
            for (var t = go.transform; t != null; t = t.parent)
                if (ambient.Contains(t.gameObject.name)) return false;
            return true;
        }
        foreach (var c in host.Routines.TimedWaitOwners())
            if (Counts(c.gameObject)) yield return (Kind.Routine, c.gameObject);
        foreach (var c in host.Invokes.OnceTargets())
            if (Counts(c.gameObject)) yield return (Kind.Call, c.gameObject);
        foreach (var go in host.AllObjects())
        {
            if (!go.activeInHierarchy || !Counts(go)) continue;
            foreach (var a in go.GetComponents<Animation>())
                if (a.enabled && a.isPlayingToAnEnd) yield return (Kind.Clip, go);
            foreach (var f in go.GetComponents<FloatingText>())
                if (f.enabled && f.IsFloating) yield return (Kind.Text, go);
        }
    }
}
