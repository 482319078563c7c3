using Engine;

namespace Ovoleta.Games.Casual.Rotator;

/// <summary>Colours the image and the text of its object like the dots.</summary>
public sealed class SetColorLikeTheDots : RotatorHelper
{
    public UiImage? image;
    public UiText? text;

    protected override void Start()
    {
        image = gameObject.GetComponent<UiImage>();
        text = gameObject.GetComponent<UiText>();
        if (constant is { } c) ChangeColor(c.DotColor);
    }

    public void ChangeColor(Color color)
    {
        if (image != null) image.color = color;
        if (text != null) text.color = color;
    }
}
