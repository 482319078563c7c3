using Engine;

namespace RazaridozeGame;

/// <summary>A button that relays its press (and, in the wheel game, its release) as a named message to the tagged object.</summary>
public abstract class ButtonFunctionCore<T> : Component where T : ITemplateTwin
{
    public string targetTag = "GameController";
    public GameObject? targetObject;
    public string mouseDownFunction = T.MouseDownDefault;
    /// <summary>The whole number the press carries (the lane shooter's: the lane step).</summary>
    public int parameter;
    /// <summary>The release's message (the wheel game's).</summary>
    public string mouseUpFunction = "EndJump";

    protected override void Start()
    {
        if (targetObject == null && targetTag.Length > 0) targetObject = Host.FindWithTag(targetTag);
    }

    public void ExecuteMouseDown()
    {
        if (mouseDownFunction.Length == 0 || targetObject == null) return;
        if (T.AdBeforeDelay) targetObject.SendMessage(mouseDownFunction, parameter, requireReceiver: false);
        else targetObject.SendMessage(mouseDownFunction, null, requireReceiver: false);
    }

    public void ExecuteMouseUp()
    {
        if (T.AdBeforeDelay || mouseUpFunction.Length == 0 || targetObject == null) return;
        targetObject.SendMessage(mouseUpFunction, null, requireReceiver: false);
    }
}
