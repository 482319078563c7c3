namespace Engine;

/// <summary>
/// The languages a phone names as its system language. <see cref="Unknown"/> stands for one it cannot
/// name, and is what a field of this type holds while it is unset.
/// </summary>
public enum SystemLanguage
{
    Unknown,
    Afrikaans, Arabic, Basque, Belarusian, Bulgarian, Catalan, Chinese, Czech, Danish, Dutch, English,
    Estonian, Faroese, Finnish, French, German, Greek, Hebrew, Hungarian, Icelandic, Indonesian, Italian,
    Japanese, Korean, Latvian, Lithuanian, Norwegian, Polish, Portuguese, Romanian, Russian, SerboCroatian,
    Slovak, Slovenian, Spanish, Swedish, Thai, Turkish, Ukrainian, Vietnamese, ChineseSimplified,
    ChineseTraditional, Hindi,
}
