namespace Engine;

/// <summary>The canvas UI's event system; the one enabled first is current.</summary>
public sealed class EventSystem : Component
{
    public static EventSystem? Current(EngineHost host) => host.FindObjectOfType<EventSystem>();

    /// <summary>The interface element that keys and pads act on; a menu sets it as it opens.</summary>
    public GameObject? selectedGameObject { get; set; }

    /// <summary>Whether the pointer, or with a finger id that finger's touch, is over a canvas element.</summary>
    public bool IsPointerOverGameObject(int pointerId = -1) =>
        pointerId < 0 ? UiInput.For(Host).PointerOverUi : UiInput.For(Host).PointerOverUiAt(pointerId);
}
