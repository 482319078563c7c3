/*
 * Sets up a headless host with one canvas scene for UI tests and offers helpers that place
 * elements, buttons and scroll views on it. The constructor runs the caller's build callback
 * inside the scene and then steps one frame, so a test starts with its UI in place. Buttons report
 * to the shared Journal, and the stage owns the host until it is disposed.
 */
using System.Numerics;
using Engine.Headless;

namespace Engine.Tests.Fixtures;

/// <summary>A 1080 by 1920 canvas on a 540 by 960 screen: one canvas unit is half a pixel.</summary>
internal sealed class CanvasStage : IDisposable
{
    public readonly TestHost T;
    public Canvas Canvas = null!;
    public readonly List<string> Journal = new();

    public CanvasStage(Action<CanvasStage, SceneBuilder> build)
    {
        T = new TestHost(new SceneDefinition[] { new DelegateScene("UI", s =>
        {
            // Assigned before the callback runs, because the callback and ScrollView use the
            // canvas as a parent.
            Canvas = s.Create<Canvas>("Canvas");
            Canvas.referenceResolution = new Vector2(1080, 1920);
            build(this, s);
        }) }, width: 540, height: 960);
        T.Step();
    }

    public GameObject Element(SceneBuilder s, string name, Transform parent, Vector2 anchor, Vector2 size)
    {
        var go = s.Create(name, parent);
        go.AddComponent<UiRect>().Place(anchor, size);
        go.AddComponent<UiImage>();
        return go;
    }

    public Button ButtonAt(SceneBuilder s, string name, Transform parent, Vector2 anchor)
    {
        // 200 by 100 canvas units cover 100 by 50 pixels on this screen.
        var go = Element(s, name, parent, anchor, new Vector2(200, 100));
        var b = go.AddComponent<Button>();
        // Entries read as the name and the event, such as "Play click", so one journal can tell
        // several buttons apart in order.
        b.onPress.Add(() => Journal.Add(name + " press"));
        b.onRelease.Add(() => Journal.Add(name + " release"));
        b.onClick.Add(() => Journal.Add(name + " click"));
        return b;
    }

    /// <summary>A masked view of 600 by 800 units in the middle of the canvas over content of the given height.</summary>
    public ScrollRect ScrollView(SceneBuilder s, float contentHeight)
    {
        var viewport = Element(s, "View", Canvas.transform, new Vector2(0.5f, 0.5f), new Vector2(600, 800));
        viewport.AddComponent<Mask>();
        var view = viewport.AddComponent<ScrollRect>();
        var content = s.Create("Content", viewport.transform);
        view.content = content.AddComponent<UiRect>().Place(new Vector2(0.5f, 1), new Vector2(600, contentHeight));
        return view;
    }

    public void Dispose() => T.Dispose();
}

