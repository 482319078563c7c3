using System.Globalization;
using System.Text;
using System.Xml.Serialization;

namespace LibXML;

/// <summary>The level document: its level records in the order they were added.</summary>
public sealed class MD
{
    public List<LD> ls = new();

    /// <summary>One level: its global number, the target car, the other blocks and the solver's target boards.</summary>
    public struct LD
    {
        public int lN;
        public BT mB;
        public List<BT> bs;
        /// <summary>The target boards in memory; the document holds them as <see cref="tBSS"/>.</summary>
        [XmlIgnore] public List<int[]> tBS;
        public string tBSS;
    }

    /// <summary>Boards as text: the entries of a board joined by ",", the boards joined by ":".</summary>
    public static string FromListToString(List<int[]>? boards)
    {
        if (boards == null || boards.Count == 0) return "";
        var text = new StringBuilder();
        foreach (var board in boards)
        {
            var one = new StringBuilder();
            foreach (int v in board) one.Append(v.ToString(CultureInfo.InvariantCulture)).Append(',');
            text.Append(one.ToString().TrimEnd(',')).Append(':');
        }
        return text.ToString().TrimEnd(':');
    }

    /// <summary>The boards of a board text; throws <see cref="FormatException"/> for an entry that is not a whole number.</summary>
    public static List<int[]> FromStringToList(string? text)
    {
        var boards = new List<int[]>();
        if (string.IsNullOrEmpty(text)) return boards;
        foreach (var piece in text.Split(':'))
            boards.Add(piece.Split(',').Select(e => int.Parse(e, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture)).ToArray());
        return boards;
    }
}
