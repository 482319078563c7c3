/*
 * Holds the digit sprites and publishes itself in a static field on Awake, through which
 * FontNumbers finds them.
 */
using Engine;

namespace FontNumbersModule;

/// <summary>The ten digit pictures the digit displays share.</summary>
public sealed class FontNumbersMaterials : Component
{
    public static FontNumbersMaterials? instance;
    public Sprite? digit_0, digit_1, digit_2, digit_3, digit_4, digit_5, digit_6, digit_7, digit_8, digit_9;

    protected override void Awake() => instance = this;

    /// <summary>
    /// Anything outside 0 to 8 gives digit_9.
    /// </summary>
    public Sprite? Digit(int d) => d switch
    {
        0 => digit_0, 1 => digit_1, 2 => digit_2, 3 => digit_3, 4 => digit_4,
        5 => digit_5, 6 => digit_6, 7 => digit_7, 8 => digit_8, _ => digit_9,
    };
}
