namespace Engine;

// Taps on colliders: a press sends OnMouseDown to the object whose collider is first under the pointer,
// seen from the main camera; the release sends OnMouseUp to that same object, wherever it happens, and
// then OnMouseUpAsButton (a click) when the pointer is let go over that object's collider again. A point
// beside the camera's view (a window of another shape shows a backdrop there) lies over none of its objects.
public sealed partial class Physics3D
{
    private GameObject? _pressed;

    private void PointerStep()
    {
        var input = _host.Input;
        if (input.GetMouseButtonDown(0))
        {
            _pressed = null;
            if (Camera.Main(_host) is { } cam && InView(cam, input.mousePosition) && Raycast(cam.ScreenPointToRay(input.mousePosition), out var hit))
            {
                _pressed = hit.collider.gameObject;
                SendPointer(_pressed, Pointer.Down);
            }
        }
        if (input.GetMouseButtonUp(0) && _pressed != null)
        {
            var go = _pressed;
            _pressed = null;
            // Where the pointer is let go is judged before OnMouseUp, which may move or switch off the object.
            bool over = Camera.Main(_host) is { } cam && InView(cam, input.mousePosition) && Raycast(cam.ScreenPointToRay(input.mousePosition), out var hit)
                && hit.collider.gameObject == go;
            SendPointer(go, Pointer.Up);
            if (over) SendPointer(go, Pointer.Click);
        }
    }

    private enum Pointer { Down, Up, Click }

    private static bool InView(Camera cam, System.Numerics.Vector3 screen) =>
        cam.targetTexture != null || cam.pixelRect.Contains(new System.Numerics.Vector2(screen.X, screen.Y));


    private void SendPointer(GameObject go, Pointer what)
    {
        foreach (var c in go.Components.ToArray())
        {
            if (go.IsDestroyed || !go.activeInHierarchy) return;
            if (c.IsDestroyed || !c.Awoken || !c.enabled) continue;
            switch (what)
            {
                case Pointer.Down: _host.Call(c, "OnMouseDown", c.OnMouseDown); break;
                case Pointer.Up: _host.Call(c, "OnMouseUp", c.OnMouseUp); break;
                default: _host.Call(c, "OnMouseUpAsButton", c.OnMouseUpAsButton); break;
            }
        }
    }
}
