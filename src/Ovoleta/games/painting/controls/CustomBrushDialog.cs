namespace Pelloq_MobilePaint;

/// <summary>The picture-brush dialog; a painting without picture brushes has none.</summary>
public sealed class CustomBrushDialog : ModalDialog
{
    protected override void Start()
    {
        if (Paint is { useCustomBrushes: false }) Destroy(this);
    }
}
