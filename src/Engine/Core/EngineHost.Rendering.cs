using System.Runtime.InteropServices;

namespace Engine;

/// <summary>The world-drawing step: camera passes, sorting, read-backs and visibility callbacks.</summary>
public sealed partial class EngineHost
{
    private readonly List<Camera> _cameras = new();
    private readonly List<Renderer> _renderers = new();
    private readonly List<Renderer> _visible = new();
    private readonly List<Renderer> _visibilityChanges = new();
    private readonly List<RenderTexture> _targets = new();
    private int _worldFrame;
    private readonly List<Light> _lights = new();
    // The command lists of the frame before, the k-th camera's for the k-th camera: a pass of a few hundred
    // commands grew a new list of them every frame, a hundred kilobytes for the collector.
    private readonly List<List<DrawCommand>> _commandLists = new();

    private static readonly Comparison<DrawCommand> DrawOrder = (a, b) =>
        a.SortingLayer != b.SortingLayer ? a.SortingLayer.CompareTo(b.SortingLayer) : a.Order.CompareTo(b.Order);

    private void CollectWorld()
    {
        _cameras.Clear();
        _renderers.Clear();
        _targets.Clear();
        _lights.Clear();
        foreach (var c in _drawing)
        {
            if (c.Destroyed || !c.enabled || !c.gameObject.activeInHierarchy) continue;
            if (c is Light light) _lights.Add(light);
            if (!c.Awoken) continue;
            if (c is Camera cam) _cameras.Add(cam);
            else if (c is Renderer r) _renderers.Add(r);
        }
        // Stable, so that cameras of one depth keep their creation order.
        for (int i = 1; i < _cameras.Count; i++)
        {
            var cam = _cameras[i];
            int j = i - 1;
            for (; j >= 0 && _cameras[j].depth > cam.depth; j--) _cameras[j + 1] = _cameras[j];
            _cameras[j + 1] = cam;
        }
        _worldFrame++;
        for (int k = 0; k < _cameras.Count; k++)
        {
            var cam = _cameras[k];
            if (k == _commandLists.Count) _commandLists.Add(new List<DrawCommand>());
            var pass = cam.MakePass(_commandLists[k], _lights);
            foreach (var r in _renderers)
            {
                if (!cam.Sees(r.gameObject.layer)) continue;
                int first = pass.Commands.Count;
                try { r.Collect(pass); }
                catch (Exception e) { Log.Error($"{r.GetType().Name} on '{r.name}' failed to draw: {e}"); }
                // "Default" is layer value 0 wherever the others sit, and most renderers are on it.
                if (pass.Commands.Count > first && r.sortingLayerID != 0) StampLayer(pass.Commands, first, SortingLayer.GetLayerValueFromID(r.sortingLayerID));
                if (r.SeenFrame != _worldFrame && SeenBy(cam, r)) r.SeenFrame = _worldFrame;
            }
            pass.Commands.Sort(DrawOrder);
            Draw.Passes.Add(pass);
            if (cam.targetTexture is { } target && !_targets.Contains(target)) _targets.Add(target);
        }
        // The lists no camera filled this frame let go of what they held (a scene gone holds its pictures and meshes).
        for (int k = _cameras.Count; k < _commandLists.Count; k++) _commandLists[k].Clear();
        TakeReadBacks();
        RaiseVisibility();
    }

    private static void StampLayer(List<DrawCommand> commands, int first, int layer)
    {
        if (layer == 0) return;
        var span = CollectionsMarshal.AsSpan(commands);
        for (int i = first; i < span.Length; i++) span[i].SortingLayer = layer;
    }

    private bool SeenBy(Camera cam, Renderer r)
    {
        try { return cam.IsInView(r.bounds); }
        catch (Exception e)
        {
            Log.Error($"The bounds of {r.GetType().Name} on '{r.name}' failed: {e.Message}");
            return false;
        }
    }

    /// <summary>Read-backs asked of render textures that cameras have drawn into go to the backend with this frame.</summary>
    private void TakeReadBacks()
    {
        foreach (var target in _targets)
        {
            if (target.Pending.Count == 0) continue;
            Draw.ReadBacks.AddRange(target.Pending);
            target.Pending.Clear();
        }
    }

    /// <summary>
    /// "OnBecameVisible" when a camera sees a renderer that none saw in the previous drawing, and
    /// "OnBecameInvisible" when none sees it any more (also once it is switched off or destroyed), to the
    /// components of its object, in the renderers' creation order.
    /// </summary>
    private void RaiseVisibility()
    {
        _visibilityChanges.Clear();
        foreach (var r in _renderers)
            if ((r.SeenFrame == _worldFrame) != r.isVisible) _visibilityChanges.Add(r);
        foreach (var r in _visible)
            if (r.SeenFrame != _worldFrame && !_visibilityChanges.Contains(r)) _visibilityChanges.Add(r);
        if (_visibilityChanges.Count == 0) return;
        _visibilityChanges.Sort((a, b) => a.Order.CompareTo(b.Order));
        foreach (var r in _visibilityChanges)
        {
            bool seen = r.SeenFrame == _worldFrame;
            r.isVisible = seen;
            if (seen) _visible.Add(r); else _visible.Remove(r);
        }
        foreach (var r in _visibilityChanges)
        {
            if (r.Destroyed) continue;
            r.gameObject.SendMessage(r.isVisible ? "OnBecameVisible" : "OnBecameInvisible", null, requireReceiver: false);
        }
    }
}
