using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Xml;
using System.Xml.Serialization;
using Engine;

namespace VEXLUME;

/// <summary>
/// Reading and writing the level table as an XML document. The serialiser is fixed to the table's own
/// record type: a type name handed in is checked against it, never looked up, and the reader takes no
/// document type declarations and resolves nothing outside the text.
/// </summary>
// Without code made at run time (the fully precompiled publish) the serializer works by reflection and
// writes the same text; the record types are all there, as the program's assemblies are not trimmed.
[UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "the program's assemblies are not trimmed")]
[UnconditionalSuppressMessage("AOT", "IL3050", Justification = "the serializer falls back to reflection")]
public static class GameStateXML
{
    private static readonly XmlSerializer Serializer = new(typeof(ManagerData));

    /// <summary>The one type the table is read and written as.</summary>
    public const string TableTypeName = "VEXLUME.ManagerData";

    public static string SerializeObject(object pObject, string typeName)
    {
        if (typeName != TableTypeName || pObject is not ManagerData)
            throw new ArgumentException("the level table is written only as " + TableTypeName, nameof(typeName));
        using var buffer = new MemoryStream();
        var settings = new XmlWriterSettings { Encoding = new UTF8Encoding(false), Indent = false };
        using (var writer = XmlWriter.Create(buffer, settings))
            Serializer.Serialize(writer, pObject);
        return UTF8ByteArrayToString(buffer.ToArray());
    }

    public static object DeserializeObject(string pXmlizedString, string myType)
    {
        if (myType != TableTypeName)
            throw new ArgumentException("the level table is read only as " + TableTypeName, nameof(myType));
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };
        using var bytes = new MemoryStream(StringToUTF8ByteArray(pXmlizedString));
        using var reader = XmlReader.Create(bytes, settings);
        return Serializer.Deserialize(reader) ?? new ManagerData();
    }

    /// <summary>
    /// Writes the file under the data folder: its folders are made first, and the text goes to a file
    /// beside it that then takes its name, so a failed write leaves the old table in place.
    /// </summary>
    public static void CreateXML(string dataPath, string _FileName, string _data)
    {
        string path = Path.Combine(dataPath, _FileName);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        DurableFile.Replace(path, path + ".tmp", StringToUTF8ByteArray(_data));
    }

    /// <summary>The shipped table's text, or "" when the table component has none.</summary>
    public static string LoadXML() => GameStateData.instance?.xmlTextAsset ?? "";

    public static string UTF8ByteArrayToString(byte[] characters)
    {
        // A byte-order mark in front of the declaration is no part of the text.
        var text = new UTF8Encoding(false).GetString(characters);
        return text.Length > 0 && text[0] == '\uFEFF' ? text[1..] : text;
    }

    public static byte[] StringToUTF8ByteArray(string pXmlString) => new UTF8Encoding(false).GetBytes(pXmlString);
}
