using System.Numerics;
using Engine;
using Ovoleta.Games.Racing.SpaceRacer;

namespace Corvane;

/// <summary>
/// The racer's tweener: one list of running tweens in the order they were added, stepped by the update
/// manager. It lives on the object "TweenHandler", made on first use in the active scene; a callback
/// may add tweens, which are stepped in the same pass.
/// </summary>
public sealed class Corvaneer : OverridableBehaviour
{
    public const string HandlerName = "TweenHandler";

    public static Corvaneer? instance;

    /// <summary>Tweens left after the last tick.</summary>
    public int activeTweens;
    public readonly List<Tween> tweens = new();

    public static Tween AddTween(Getter<float> getter, Setter<float> setter, float endValue, float duration)
        => Add(new TweenFloat(setter, getter(), endValue, duration));

    public static Tween AddTween(Getter<int> getter, Setter<int> setter, int endValue, float duration)
        => Add(new TweenInt(setter, getter(), endValue, duration));

    public static Tween AddTween(Getter<Vector2> getter, Setter<Vector2> setter, Vector2 endValue, float duration)
        => Add(new TweenVector2(setter, getter(), endValue, duration));

    public static Tween AddTween(Getter<Vector3> getter, Setter<Vector3> setter, Vector3 endValue, float duration)
        => Add(new TweenVector3(setter, getter(), endValue, duration));

    public static Tween AddTween(Getter<Color> getter, Setter<Color> setter, Color endValue, float duration)
        => Add(new TweenColor(setter, getter(), endValue, duration));

    /// <summary>
    /// The generic entry for callers that hold a value of any type: the five kinds above, or else the
    /// error "Tween type not supported" and no tween.
    /// </summary>
    public static Tween? AddTween<T>(Getter<T> getter, Setter<T> setter, T endValue, float duration)
    {
        switch (getter, setter, endValue)
        {
            case (Getter<float> g, Setter<float> s, float e): return AddTween(g, s, e, duration);
            case (Getter<int> g, Setter<int> s, int e): return AddTween(g, s, e, duration);
            case (Getter<Vector2> g, Setter<Vector2> s, Vector2 e): return AddTween(g, s, e, duration);
            case (Getter<Vector3> g, Setter<Vector3> s, Vector3 e): return AddTween(g, s, e, duration);
            case (Getter<Color> g, Setter<Color> s, Color e): return AddTween(g, s, e, duration);
        }
        Handler()?.Log.Error("Tween type not supported " + typeof(T).Name);
        return null;
    }

    /// <summary>Stops a tween without its callback; one that is not running is left alone.</summary>
    public static void RemoveTween(Tween? tween)
    {
        if (tween == null || instance == null || instance.IsDestroyed) return;
        instance.tweens.Remove(tween);
    }

    /// <summary>The host a new tweener is made in: the update manager's.</summary>
    internal static EngineHost? HostForNewHandler;

    private static Tween Add(Tween tween)
    {
        var handler = Handler();
        // The setter sees the start value at once.
        tween.SetValue(0);
        handler?.tweens.Add(tween);
        return tween;
    }

    private static Corvaneer? Handler()
    {
        if (instance != null && !instance.IsDestroyed) return instance;
        var host = UpdateManager.instance is { IsDestroyed: false } um ? um.Host : HostForNewHandler;
        if (host == null) return null;
        var go = host.CreateObject(HandlerName);
        instance = go.AddComponent<Corvaneer>();
        return instance;
    }

    public override void UpdateMe()
    {
        float dT = Time.deltaTime, real = Time.unscaledDeltaTime;
        for (int i = 0; i < tweens.Count;)
        {
            var tween = tweens[i];
            tween.Update(dT, real);
            if (tween.t >= 1)
            {
                tween.callback?.Invoke();
                // The callback may have removed tweens before this one; find it again.
                int at = i < tweens.Count && tweens[i] == tween ? i : tweens.IndexOf(tween);
                if (at >= 0) tweens.RemoveAt(at);
                if (at >= 0 && at < i) i--;
            }
            else i++;
        }
        activeTweens = tweens.Count;
    }
}
