using System.Text;

namespace Ovoleta.Promo;

/// <summary>
/// Arabic and Persian text made ready for a text drawer that shapes nothing: every letter becomes its
/// presentation form (alone, joined to the letter before, after or both), lam-alef becomes its
/// ligature, and each line is laid out right to left by reversing it, brackets mirrored.
/// </summary>
public static class RightToLeftText
{
    // Forms: alone, final, initial, medial; initial and medial are 0 for letters that join only to the right.
    private static readonly Dictionary<char, (char alone, char final, char initial, char medial)> Forms = Build();

    private static Dictionary<char, (char, char, char, char)> Build()
    {
        var d = new Dictionary<char, (char, char, char, char)>();
        void Dual(char letter, int first) => d[letter] = ((char)first, (char)(first + 1), (char)(first + 2), (char)(first + 3));
        void Right(char letter, int first) => d[letter] = ((char)first, (char)(first + 1), '\0', '\0');
        d['\u0621'] = ('\uFE80', '\uFE80', '\0', '\0');
        Right('\u0622', 0xFE81); Right('\u0623', 0xFE83); Right('\u0624', 0xFE85); Right('\u0625', 0xFE87);
        Dual('\u0626', 0xFE89); Right('\u0627', 0xFE8D); Dual('\u0628', 0xFE8F); Right('\u0629', 0xFE93);
        Dual('\u062A', 0xFE95); Dual('\u062B', 0xFE99); Dual('\u062C', 0xFE9D); Dual('\u062D', 0xFEA1);
        Dual('\u062E', 0xFEA5); Right('\u062F', 0xFEA9); Right('\u0630', 0xFEAB); Right('\u0631', 0xFEAD);
        Right('\u0632', 0xFEAF); Dual('\u0633', 0xFEB1); Dual('\u0634', 0xFEB5); Dual('\u0635', 0xFEB9);
        Dual('\u0636', 0xFEBD); Dual('\u0637', 0xFEC1); Dual('\u0638', 0xFEC5); Dual('\u0639', 0xFEC9);
        Dual('\u063A', 0xFECD); Dual('\u0641', 0xFED1); Dual('\u0642', 0xFED5); Dual('\u0643', 0xFED9);
        Dual('\u0644', 0xFEDD); Dual('\u0645', 0xFEE1); Dual('\u0646', 0xFEE5); Dual('\u0647', 0xFEE9);
        Right('\u0648', 0xFEED); Right('\u0649', 0xFEEF); Dual('\u064A', 0xFEF1);
        // The letters Persian adds.
        Dual('\u067E', 0xFB56); Dual('\u0686', 0xFB7A); Right('\u0698', 0xFB8A); Dual('\u06A9', 0xFB8E);
        Dual('\u06AF', 0xFB92); Dual('\u06CC', 0xFBFC);
        return d;
    }

    private static readonly Dictionary<char, (char alone, char final)> LamAlef = new()
    {
        ['\u0627'] = ('\uFEFB', '\uFEFC'), ['\u0622'] = ('\uFEF5', '\uFEF6'),
        ['\u0623'] = ('\uFEF7', '\uFEF8'), ['\u0625'] = ('\uFEF9', '\uFEFA'),
    };

    private static bool JoinsLeft(char c) => Forms.TryGetValue(c, out var f) && f.initial != '\0';
    private static bool IsLetter(char c) => Forms.ContainsKey(c);

    /// <summary>The text shaped and laid out right to left, line by line.</summary>
    public static string Prepare(string text) => string.Join('\n', text.Split('\n').Select(Line));

    private static string Line(string line)
    {
        var shaped = new StringBuilder(line.Length);
        for (int i = 0; i < line.Length; i++)
        {
            char c = line[i];
            if (!IsLetter(c))
            {
                shaped.Append(c);
                continue;
            }
            bool fromRight = i > 0 && JoinsLeft(line[i - 1]);
            // Lam followed by an alef is one ligature.
            if (c == '\u0644' && i + 1 < line.Length && LamAlef.TryGetValue(line[i + 1], out var lig))
            {
                shaped.Append(fromRight ? lig.final : lig.alone);
                i++;
                continue;
            }
            var f = Forms[c];
            bool toLeft = f.initial != '\0' && i + 1 < line.Length && IsLetter(line[i + 1]);
            shaped.Append((fromRight, toLeft) switch
            {
                (true, true) => f.medial,
                (true, false) => f.final,
                (false, true) => f.initial,
                _ => f.alone,
            });
        }
        var chars = shaped.ToString().ToCharArray();
        Array.Reverse(chars);
        for (int i = 0; i < chars.Length; i++)
            chars[i] = chars[i] switch { '(' => ')', ')' => '(', _ => chars[i] };
        return new string(chars);
    }
}
