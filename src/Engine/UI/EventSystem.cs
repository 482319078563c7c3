namespace Engine;

/// <summary>The canvas UI's event system; the one enabled first is current.</summary>
public sealed class EventSystem : Component
{
    public static EventSystem? Current(EngineHost host) => host.FindObjectOfType<EventSystem>();
}
