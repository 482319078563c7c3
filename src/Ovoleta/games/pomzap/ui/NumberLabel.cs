using System.Globalization;
using Engine;

namespace Ovoleta.Games.Pomzap;

/// <summary>A label that writes a whole number only when it changes, so that a counter's frames make no garbage.</summary>
public abstract class NumberLabel : Component
{
    public UiText? label;
    private int _shown = int.MinValue;

    protected override void Awake() => label = GetComponent<UiText>();

    protected void Show(int n)
    {
        if (label == null || (n == _shown && label.text.Length > 0)) return;
        _shown = n;
        label.text = n.ToString(CultureInfo.InvariantCulture);
    }

    protected void ShowText(string text)
    {
        _shown = int.MinValue;
        if (label != null) label.text = text;
    }
}
