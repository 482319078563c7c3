using Engine;

namespace Pelloq_MobilePaint;

/// <summary>A dialog's modal background, shown and hidden in turn (on layer 2 while hidden, 0 while shown).</summary>
public abstract class ModalDialog : TapPicture
{
    public GameObject? background;

    public void ToggleModal()
    {
        if (background == null) return;
        bool show = !background.activeSelf;
        background.layer = show ? 0 : 2;
        background.SetActive(show);
    }
}
