using Engine;

namespace Ovoleta.Games.Casual.Mugdar;

/// <summary>A coin's caption: the label shows <see cref="textvalue"/> every frame.</summary>
public sealed class CoinWithText : Component
{
    public string textvalue = "";
    public UiText? text;

    protected override void Update()
    {
        if (text != null && text.text != textvalue) text.text = textvalue;
    }
}
