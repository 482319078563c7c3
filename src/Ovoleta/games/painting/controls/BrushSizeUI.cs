using Engine;

namespace Pelloq_MobilePaint;

/// <summary>The brush-size slider: it starts at the painting's brush size and sets it as it moves.</summary>
public sealed class BrushSizeUI : Component
{
    public MobilePaint? mobilePaint;
    public Slider? slider;

    protected override void Start()
    {
        if (mobilePaint == null)
        {
            Log.Error("No MobilePaint assigned at " + gameObject.name);
            return;
        }
        slider ??= gameObject.GetComponent<Slider>();
        if (slider == null) return;
        slider.value = mobilePaint.brushSize;
        slider.onValueChanged.Add(v => mobilePaint.brushSize = (int)v);
    }
}
