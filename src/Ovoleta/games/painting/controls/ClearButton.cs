using Engine;

namespace Pelloq_MobilePaint;

/// <summary>Clears the painting when tapped.</summary>
public sealed class ClearButton : TapPicture, IPointerClickHandler
{
    public void OnPointerClick(PointerEvent e) => Paint?.ClearImage();
}
