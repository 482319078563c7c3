/*
 * Inherits ToggleModal unchanged, which ColorPicker and CloseColorDialog invoke after a delay.
 */
namespace Pelloq_MobilePaint;

public sealed class PaletteDialog : ModalDialog
{
}
