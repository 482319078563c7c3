using Engine;

namespace Pelloq_MobilePaint;

/// <summary>
/// A tool picture: a tap chooses its tool; it shows grey 0.5 and the two other tool pictures 0.25 (alpha 0.5
/// each); the size control shows 0.5 and on layer 0 with the round brush, else 0.25 on layer 2.
/// </summary>
public sealed class ToggleMode : TapPicture, IPointerClickHandler
{
    public DrawMode mode;
    public UiImage? otherButton1, otherButton2, sizeGUI1;

    public void OnPointerClick(PointerEvent e) => Choose();

    public void Choose()
    {
        if (Paint is { } paint) paint.drawMode = mode;
        if (gameObject.GetComponent<UiImage>() is { } own) own.color = Grey(0.5f);
        if (otherButton1 != null) otherButton1.color = Grey(0.25f);
        if (otherButton2 != null) otherButton2.color = Grey(0.25f);
        if (sizeGUI1 == null) return;
        bool round = mode == DrawMode.Default;
        sizeGUI1.color = Grey(round ? 0.5f : 0.25f);
        sizeGUI1.gameObject.layer = round ? 0 : 2;
    }

    private static Color Grey(float v) => new(v, v, v, 0.5f);
}
