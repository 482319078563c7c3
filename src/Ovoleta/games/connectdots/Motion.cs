using System.Numerics;
using Engine;

namespace Ovoleta.Games.Puzzle.ConnectDots;

/// <summary>
/// The game's show and hide animations, authored here in place of animation files: a pop-in and a
/// shrink-away of the object's scale, which the canvas draws and <see cref="UiPose"/> turns into a fade,
/// and the dots' "Scale" pulse.
/// </summary>
public static class Motion
{
    public const string Hidden = "Hidden", Showing = "Show", Shown = "Shown", Hiding = "Hide";
    public const float ShowSeconds = 0.35f, HideSeconds = 0.2f;

    /// <summary>
    /// Hidden until <paramref name="showTrigger"/>; hidden again on <paramref name="hideTrigger"/> or when
    /// the bool <paramref name="hideBool"/> is false. A bool that a trigger of the same name should hold
    /// (the overlay's and the stars' "Running") is latched by <see cref="TriggerLatch"/>, added first.
    /// With <paramref name="posePath"/> the scale moves that child instead, which the element reads
    /// without showing it (the overlay fades but always covers the whole screen).
    /// </summary>
    public static Animator Popup(GameObject go, string showTrigger, string? hideTrigger = null, string? hideBool = null, string posePath = "")
    {
        if (hideBool != null) go.AddComponent<TriggerLatch>().parameter = hideBool;
        var a = go.AddComponent<Animator>();
        a.AddState(new AnimatorState(Hidden).Bind(posePath, new AnimationClip("Hidden", 0.01f).ScaleKey(0, Vector3.Zero)));
        a.AddState(new AnimatorState(Showing).Bind(posePath, new AnimationClip("Pop In", ShowSeconds)
            .ScaleKey(0, Vector3.Zero).ScaleKey(ShowSeconds * 0.7f, new Vector3(1.12f, 1.12f, 1)).ScaleKey(ShowSeconds, Vector3.One)));
        a.AddState(new AnimatorState(Shown).Bind(posePath, new AnimationClip("Shown", 0.01f).ScaleKey(0, Vector3.One)));
        a.AddState(new AnimatorState(Hiding).Bind(posePath, new AnimationClip("Shrink", HideSeconds).ScaleKey(0, Vector3.One).ScaleKey(HideSeconds, Vector3.Zero)));
        a.AddTransition(Hidden, Showing, trigger: showTrigger);
        a.AddTransition(Hiding, Showing, trigger: showTrigger);
        foreach (var from in new[] { Showing, Shown })
        {
            if (hideTrigger != null) a.AddTransition(from, Hiding, trigger: hideTrigger);
            if (hideBool != null) a.AddTransition(from, Hiding, boolName: hideBool, boolValue: false);
        }
        a.AddTransition(Showing, Shown, onEnd: true);
        a.AddTransition(Hiding, Hidden, onEnd: true);
        (posePath.Length == 0 ? go.transform : go.transform.Find(posePath)!).localScale = Vector3.Zero;
        return a;
    }

    /// <summary>The dots' pulse on "Scale": a quick swell and back.</summary>
    public static Animator Pulse(GameObject go)
    {
        var a = go.AddComponent<Animator>();
        var rest = go.transform.localScale;
        a.AddState(new AnimatorState("Idle"));
        a.AddState(new AnimatorState("Scale").Bind("", new AnimationClip("Scale", 0.3f)
            .ScaleKey(0, rest).ScaleKey(0.12f, rest * 1.35f).ScaleKey(0.3f, rest)));
        a.AddTransition("", "Scale", trigger: "Scale");
        a.AddTransition("Scale", "Idle", onEnd: true);
        return a;
    }
}
