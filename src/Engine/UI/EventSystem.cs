namespace Engine;

/// <summary>The canvas UI's event system; the one enabled first is current.</summary>
public sealed class EventSystem : Component
{
    public static EventSystem? Current(EngineHost host) => host.FindObjectOfType<EventSystem>();

    /// <summary>
    /// Whether the pointer is over a canvas element that catches it, in any scene: canvases take presses
    /// without an event system object, so a scene without one must still keep a press on a button from
    /// reaching the play field too.
    /// </summary>
    public static bool PointerOverUi(EngineHost host) => UiInput.For(host).PointerOverUi;

    /// <summary>The interface element that keys and pads act on; a menu sets it as it opens.</summary>
    public GameObject? selectedGameObject { get; set; }

    /// <summary>Whether the pointer, or with a finger id that finger's touch, is over a canvas element.</summary>
    public bool IsPointerOverGameObject(int pointerId = -1) =>
        pointerId < 0 ? UiInput.For(Host).PointerOverUi : UiInput.For(Host).PointerOverUiAt(pointerId);
}
