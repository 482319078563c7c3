/*
 * Redraws the digit children only when the number changes, taking the sprites from
 * FontNumbersMaterials; a negative number is set to 0.
 */
using System.Globalization;
using Engine;

namespace FontNumbersModule;

/// <summary>A number shown right-aligned on the object's children, one digit place each; leading places stay dark.</summary>
public sealed class FontNumbers : Component
{
    public int number;
    public int lastNumber = -1;
    public int _n;
    public string numberStr = "";

    /// <summary>
    /// Update never compares a negative number, so -1 forces the first draw.
    /// </summary>
    protected override void Start() => lastNumber = -1;

    protected override void Update()
    {
        if (number < 0) number = 0;
        if (number == lastNumber) return;
        lastNumber = number;
        numberStr = number.ToString(CultureInfo.InvariantCulture);
        int places = transform.childCount, length = numberStr.Length;
        for (int k = 0; k < length; k++)
        {
            // With 5 children, 42 goes to children 3 and 4. With 2 children, 123 starts at -1,
            // which is skipped, and shows 23.
            _n = places - length + k;
            if (_n < 0) continue;
            if (transform.GetChild(_n).gameObject.GetComponent<SpriteRenderer>() is not { } r) continue;
            if (!r.enabled) r.enabled = true;
            r.sprite = FontNumbersMaterials.instance?.Digit(numberStr[k] - '0') ?? r.sprite;
        }
        for (int i = 0; i < places - length; i++)
            if (transform.GetChild(i).gameObject.GetComponent<Renderer>() is { } r) r.enabled = false;
    }
}
