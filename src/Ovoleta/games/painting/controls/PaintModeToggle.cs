using Engine;

namespace Pelloq_MobilePaint;

/// <summary>A tool toggle: turned on, it chooses its tool in the painting.</summary>
public abstract class PaintModeToggle : Component
{
    public MobilePaint? mobilePaint;
    protected Toggle? toggle;

    protected override void Start()
    {
        if (mobilePaint == null) Log.Error("No MobilePaint assigned at " + gameObject.name);
        CheckPanel();
        toggle = gameObject.GetComponent<Toggle>();
        toggle?.onValueChanged.Add(SetMode);
    }

    protected virtual void CheckPanel() { }

    public abstract void SetMode(bool on);
}
