namespace Engine;

// Taps on colliders: a press sends OnMouseDown to the object whose collider is first under the pointer,
// seen from the main camera; the release sends OnMouseUp to that same object, wherever it happens.
public sealed partial class Physics3D
{
    private GameObject? _pressed;

    private void PointerStep()
    {
        var input = _host.Input;
        if (input.GetMouseButtonDown(0))
        {
            _pressed = null;
            if (Camera.Main(_host) is { } cam && Raycast(cam.ScreenPointToRay(input.mousePosition), out var hit))
            {
                _pressed = hit.collider.gameObject;
                SendPointer(_pressed, down: true);
            }
        }
        if (input.GetMouseButtonUp(0) && _pressed != null)
        {
            var go = _pressed;
            _pressed = null;
            SendPointer(go, down: false);
        }
    }

    private void SendPointer(GameObject go, bool down)
    {
        foreach (var c in go.Components.ToArray())
        {
            if (go.IsDestroyed || !go.activeInHierarchy) return;
            if (c.IsDestroyed || !c.Awoken || !c.enabled) continue;
            if (down) _host.Call(c, "OnMouseDown", c.OnMouseDown);
            else _host.Call(c, "OnMouseUp", c.OnMouseUp);
        }
    }
}
