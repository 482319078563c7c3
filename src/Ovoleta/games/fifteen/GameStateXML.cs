using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Xml;
using System.Xml.Serialization;
using Engine;

namespace Brenvik15Puzzle;

/// <summary>
/// The level file's text: objects to XML and back, and the text to its file. The converter is made for
/// the level file's root type only, whatever name a caller passes; a text can never choose a type, pull
/// in a DTD or reach out for an external resource.
/// </summary>
// Without code made at run time (the fully precompiled publish) the serializer works by reflection and
// writes the same text; the record types are all there, as the program's assemblies are not trimmed.
[UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "the program's assemblies are not trimmed")]
[UnconditionalSuppressMessage("AOT", "IL3050", Justification = "the serializer falls back to reflection")]
public static class GameStateXML
{
    private static readonly XmlSerializer Converter = new(typeof(ManagerData));

    /// <summary>The object as level-file text: byte-order mark, declaration, no indentation.</summary>
    public static string SerializeObject(object pObject, string typeName)
    {
        RequireRootType(typeName);
        using var memory = new MemoryStream();
        using (var writer = new XmlTextWriter(memory, Encoding.UTF8)) Converter.Serialize(writer, pObject);
        return UTF8ByteArrayToString(memory.ToArray());
    }

    /// <summary>The text as the level file's root object. Throws <see cref="InvalidOperationException"/> for a text that is no level file.</summary>
    public static object DeserializeObject(string pXmlizedString, string myType)
    {
        RequireRootType(myType);
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null, IgnoreWhitespace = true };
        using var memory = new MemoryStream(StringToUTF8ByteArray(pXmlizedString));
        using var reader = XmlReader.Create(memory, settings);
        return Converter.Deserialize(reader) ?? throw new InvalidOperationException("the level file is empty");
    }

    /// <summary>
    /// Writes the text to the level file under <paramref name="dataFolder"/>, making the folders on the
    /// way; the old file is replaced only once the new one is wholly written. Only the level file's own
    /// name is taken. Throws the file system's errors.
    /// </summary>
    public static string CreateXML(string dataFolder, string _FileName, string _data)
    {
        if (_FileName != GameStateData.FILE_NAME_XML) throw new ArgumentException($"'{_FileName}' is not the level file", nameof(_FileName));
        var path = Path.Combine(dataFolder, _FileName);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        DurableFile.Replace(path, path + ".new", StringToUTF8ByteArray(_data));
        return path;
    }

    /// <summary>The text of the board's level resource; empty when the board names none or the resource does not exist.</summary>
    public static string LoadXML()
    {
        var table = Table.instance;
        if (table == null || table.IsDestroyed || string.IsNullOrEmpty(table.xmlLevelsFile)) return "";
        return table.Host.Resources.LoadText(table.xmlLevelsFile) ?? "";
    }

    /// <summary>UTF-8 decoding; a leading byte-order mark stays as the character U+FEFF.</summary>
    public static string UTF8ByteArrayToString(byte[] characters) => new UTF8Encoding(false).GetString(characters);

    /// <summary>UTF-8 encoding; adds no byte-order mark of its own.</summary>
    public static byte[] StringToUTF8ByteArray(string pXmlString) => new UTF8Encoding(false).GetBytes(pXmlString);

    private static void RequireRootType(string typeName)
    {
        if (typeName != GameStateData.TYPE_NAME_XML) throw new ArgumentException($"'{typeName}' is not the level file's type", nameof(typeName));
    }
}
