using Engine;

namespace Pelloq_MobilePaint;

/// <summary>While enabled, a grid of the painting's brush pictures, 8 a row; a pick takes that brush and closes the dialog 0.4 s later.</summary>
public sealed class CustomBrushPicker : TapPicture
{
    public const int PerRow = 8;
    public float cell = 64;
    public CustomBrushDialog? dialog;

    protected override void OnGUI()
    {
        if (Paint is not { } paint) return;
        var area = Area;
        float scale = gameObject.GetComponentInParent<Canvas>()?.scaleFactor ?? 1;
        float left = area.x * scale, top = Screen.height - (area.y + area.height) * scale, side = cell * scale;
        for (int i = 0; i < paint.customBrushes.Length; i++)
        {
            var r = new Rect(left + i % PerRow * side, top + i / PerRow * side, side, side);
            if (Gui.Button(r, paint.customBrushes[i])) Pick(i);
        }
    }

    public void Pick(int index)
    {
        if (Paint is not { } paint) return;
        paint.selectedBrush = index;
        paint.ReadCurrentCustomBrush();
        dialog?.Invoke(nameof(ModalDialog.ToggleModal), 0.4f);
    }
}
