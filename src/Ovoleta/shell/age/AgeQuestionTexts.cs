/*
 * Supplies the wording that AgeText puts on the age gate's label. A lookup first passes the
 * language through DeviceLanguage.ForTables, then reads a fixed table, and its result separates a
 * listed language with an empty text (true) from an unlisted one (false, with the out value left
 * null). AgeText relies on that difference, so callers must test the result before using the text.
 */
using Engine;

namespace Ovoleta.Shell;

/// <summary>
/// The age gate's question in the languages it is asked in. Languages listed with an empty text have
/// no question of their own and read the English one; any language not listed keeps the label's text.
/// </summary>
public static class AgeQuestionTexts
{
    /// <summary>
    /// Also the text AgeGateFactory builds the label with, so an unlisted language still shows a
    /// question at first.
    /// </summary>
    public const string English = "WHAT YEAR WERE YOU BORN IN?";
    /// <summary>
    /// Kept out of the table because it is chosen by locale code: AgeText writes it over the
    /// table's answer when languageISO equals DeviceLanguage.HindiISO.
    /// </summary>
    public const string Hindi = "आपका जन्म किस वर्ष में हुआ था?";

    /// <summary>
    /// Empty entries are not redundant. In AgeText's rotation Arabic follows Finnish: its "" clears
    /// the label, and the length check then puts in English; without the entry the Finnish question
    /// would stay. A key repeated here would not throw, as the later text silently replaces the
    /// earlier.
    /// </summary>
    private static readonly Dictionary<SystemLanguage, string> ByLanguage = new()
    {
        [SystemLanguage.Unknown] = English,
        [SystemLanguage.English] = English,
        [SystemLanguage.German] = "IN WELCHEM JAHR BIST DU GEBOREN?",
        [SystemLanguage.Afrikaans] = "IN WATTER JAAR IS JY GEBORE?",
        [SystemLanguage.Belarusian] = "ЯКІ ГОД ТВАЙГО НАРАДЖЭННЯ?",
        [SystemLanguage.Bulgarian] = "КОЯ Е ГОДИНАТА ТИ НА РАЖДАНЕ?",
        [SystemLanguage.Chinese] = "你是哪一年出生的？",
        [SystemLanguage.Czech] = "JAKÝ JE TVŮJ ROK NAROZENÍ?",
        [SystemLanguage.Danish] = "HVILKET ÅR ER DU FØDT?",
        [SystemLanguage.Dutch] = "IN WELK JAAR BEN JE GEBOREN?",
        [SystemLanguage.Estonian] = "MIS AASTAL SA SÜNDISID?",
        [SystemLanguage.Finnish] = "MINÄ VUONNA OLET SYNTYNYT?",
        [SystemLanguage.French] = "QUELLE EST TON ANNÉE DE NAISSANCE ?",
        [SystemLanguage.Greek] = "ΤΙ ΧΡΟΝΙΑ ΓΕΝΝΗΘΗΚΕΣ;",
        [SystemLanguage.Hebrew] = "באיזו שנה נולדת?",
        [SystemLanguage.Hungarian] = "MELYIK ÉVBEN SZÜLETTÉL?",
        [SystemLanguage.Indonesian] = "KAMU LAHIR TAHUN BERAPA?",
        [SystemLanguage.Italian] = "QUAL È IL TUO ANNO DI NASCITA?",
        [SystemLanguage.Japanese] = "何年に生まれましたか？",
        [SystemLanguage.Korean] = "몇 년도에 태어났나요?",
        [SystemLanguage.Lithuanian] = "KELINTAIS METAIS GIMEI?",
        [SystemLanguage.Norwegian] = "HVILKET ÅR ER DU FØDT?",
        [SystemLanguage.Polish] = "JAKI JEST TWÓJ ROK URODZENIA?",
        [SystemLanguage.Portuguese] = "EM QUE ANO VOCÊ NASCEU?",
        [SystemLanguage.Romanian] = "ÎN CE AN TE-AI NĂSCUT?",
        [SystemLanguage.Russian] = "КАКОЙ У ТЕБЯ ГОД РОЖДЕНИЯ?",
        [SystemLanguage.Slovak] = "AKÝ JE TVOJ ROK NARODENIA?",
        [SystemLanguage.Spanish] = "¿EN QUÉ AÑO NACISTE?",
        [SystemLanguage.Swedish] = "VILKET ÅR ÄR DU FÖDD?",
        [SystemLanguage.Thai] = "คุณเกิดปีอะไร?",
        [SystemLanguage.Turkish] = "HANGİ YIL DOĞDUN?",
        [SystemLanguage.Ukrainian] = "ЯКИЙ У ТЕБЕ РІК НАРОДЖЕННЯ?",
        [SystemLanguage.Vietnamese] = "BẠN SINH NĂM NÀO?",
        [SystemLanguage.Arabic] = "",
        [SystemLanguage.Basque] = "",
        [SystemLanguage.Catalan] = "",
        [SystemLanguage.Faroese] = "",
        [SystemLanguage.Icelandic] = "",
        [SystemLanguage.Latvian] = "",
        [SystemLanguage.SerboCroatian] = "",
        [SystemLanguage.Slovenian] = "",
    };

    /// <summary>The question for a language of the table (possibly empty); false for one the table does not list.</summary>
    public static bool TryGet(SystemLanguage language, out string question) =>
        ByLanguage.TryGetValue(DeviceLanguage.ForTables(language), out question!);
}
