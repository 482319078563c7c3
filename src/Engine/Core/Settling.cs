namespace Engine;

/// <summary>
/// What in the running program is still on its way by itself: a scene load, a scene only just built,
/// tweens, clips and floating texts that end, routines and calls waiting out a time. A driver outside the program (a test
/// at the real window) waits for all of it to come to rest rather than guessing how long it takes. What
/// repeats without end (a looping tween or clip, a repeating call) never rests, so it does not count.
/// </summary>
public readonly record struct Settling(bool Loading, long SceneFrames, int Tweens, int Waits, int Calls, int Animations)
{
    /// <summary>Frames a new scene is given to wake, start and draw before it can count as at rest.</summary>
    public const int WakeFrames = 2;

    public bool Settled => !Loading && SceneFrames >= WakeFrames && Tweens == 0 && Waits == 0 && Calls == 0 && Animations == 0;

    /// <summary>The host as it stands between frames; walks the objects, so it is meant for a request, not every frame.</summary>
    public static Settling Of(EngineHost host)
    {
        int animations = 0;
        foreach (var go in host.AllObjects())
        {
            if (!go.activeInHierarchy) continue;
            foreach (var a in go.GetComponents<Animation>())
                if (a.enabled && a.isPlayingToAnEnd) animations++;
            foreach (var f in go.GetComponents<FloatingText>())
                if (f.enabled && f.IsFloating) animations++;
        }
        return new Settling(host.Scenes.IsLoading, host.Time.frameCount - host.Scenes.ActivatedFrame, host.Tweens.Ending,
            host.Routines.TimedWaits, host.Invokes.Once, animations);
    }
}
