using Engine;

namespace Pelloq_MobilePaint;

/// <summary>Closes (toggles) the picture-brush dialog 0.4 s after a tap.</summary>
public sealed class CloseCustomBrushDialog : TapPicture, IPointerClickHandler
{
    public CustomBrushDialog? dialog;
    public void OnPointerClick(PointerEvent e) => dialog?.Invoke(nameof(ModalDialog.ToggleModal), 0.4f);
}
