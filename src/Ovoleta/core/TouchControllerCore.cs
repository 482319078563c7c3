using Engine;

namespace Ovoleta.Essentials;

/// <summary>
/// A plain dispatcher: "TouchOnDown", "TouchOnDrag" and "TouchOnUp" go at once to the first of its buttons
/// under the pointer, with the pointer's screen position. It keeps no memory of where a press began.
/// </summary>
public abstract class TouchControllerCore<TCopy> : Component, ITouchAreas where TCopy : IEssentialsCopy
{

    IEnumerable<Transform> ITouchAreas.TouchAreas => buttons.Where(b => b is { activeInHierarchy: true }).Select(b => b!.transform);

    public static TouchControllerCore<TCopy>? instance;

    public List<GameObject?> buttons = new();
    /// <summary>The button hit last; none after a miss.</summary>
    public GameObject? _t;

    protected override void Awake() => instance = this;

    /// <summary>The message this frame's pointer gives, or none.</summary>
    public static string? MessageOf(InputState input)
    {
        if (input.touchCount > 0)
        {
            return input.GetTouch(0).phase switch
            {
                TouchPhase.Began => "TouchOnDown",
                TouchPhase.Ended => "TouchOnUp",
                TouchPhase.Moved => "TouchOnDrag",
                _ => null,
            };
        }
        if (input.GetMouseButtonDown(0)) return "TouchOnDown";
        if (input.GetMouseButtonUp(0)) return "TouchOnUp";
        return input.GetMouseButton(0) ? "TouchOnDrag" : null;
    }

    protected override void Update()
    {
        string? message = MessageOf(Input);
        if (message == null) return;
        var screen = TouchArea.Sample(Input).Screen;
        if (TouchArea.WorldPoint(Host, screen) is not { } world) return;
        _t = buttons.FirstOrDefault(b => b != null && TouchArea.Contains(b.transform, world));
        _t?.SendMessage(message, screen, requireReceiver: false);
    }

    internal static void ResetStatics() => instance = null;
}
