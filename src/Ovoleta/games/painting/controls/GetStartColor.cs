using Engine;

namespace Pelloq_MobilePaint;

/// <summary>At the start its picture takes the painting's colour.</summary>
public sealed class GetStartColor : TapPicture
{
    protected override void Start()
    {
        if (Paint is { } paint && gameObject.GetComponent<UiImage>() is { } image) image.color = paint.paintColor.ToColor();
    }
}
