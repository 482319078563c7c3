using Engine;

namespace Pelloq_MobilePaint;

/// <summary>Closes (toggles) the palette dialog 0.4 s after a tap.</summary>
public sealed class CloseColorDialog : TapPicture, IPointerClickHandler
{
    public PaletteDialog? dialog;
    public void OnPointerClick(PointerEvent e) => dialog?.Invoke(nameof(ModalDialog.ToggleModal), 0.4f);
}
