using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Xml;
using System.Xml.Serialization;

namespace LibXML;

/// <summary>
/// The level document's text form. The root type is fixed here: the type name the callers hand over
/// is checked against it, never looked up. Reading refuses document type declarations and external
/// entities.
/// </summary>
// Without code made at run time (the fully precompiled publish) the serializer works by reflection and
// writes the same text; the record types are all there, as the program's assemblies are not trimmed.
[UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "the program's assemblies are not trimmed")]
[UnconditionalSuppressMessage("AOT", "IL3050", Justification = "the serializer falls back to reflection")]
public static class GameStateXML
{
    private static readonly XmlSerializer Serializer = new(typeof(MD));

    /// <summary>The document text of a store: UTF-8, an XML declaration, no indentation.</summary>
    public static string SerializeObject(MD data, string typeName = GameStateData.TYPE_NAME_XML)
    {
        RequireRoot(typeName);
        using var stream = new MemoryStream();
        var settings = new XmlWriterSettings { Encoding = new UTF8Encoding(false), Indent = false };
        using (var writer = XmlWriter.Create(stream, settings)) Serializer.Serialize(writer, data);
        return UTF8ByteArrayToString(stream.ToArray());
    }

    /// <summary>The store a document text holds; throws <see cref="InvalidDataException"/> for a text that is no level document.</summary>
    public static MD DeserializeObject(string text, string typeName = GameStateData.TYPE_NAME_XML)
    {
        RequireRoot(typeName);
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };
        try
        {
            using var reader = XmlReader.Create(new StringReader(text), settings);
            return Serializer.Deserialize(reader) as MD ?? throw new InvalidDataException("the document holds no level list");
        }
        catch (InvalidOperationException e)
        {
            throw new InvalidDataException(e.InnerException?.Message ?? e.Message, e);
        }
        catch (XmlException e)
        {
            throw new InvalidDataException(e.Message, e);
        }
    }

    /// <summary>
    /// Writes <paramref name="text"/> to <paramref name="path"/>: its folders are made, the bytes go to a
    /// file beside it that then takes its name, so a failed write leaves the old file whole. Throws the
    /// file system's errors.
    /// </summary>
    public static void CreateXML(string path, string text)
    {
        var folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        Engine.DurableFile.Replace(path, path + ".tmp", StringToUTF8ByteArray(text));
    }

    public static string UTF8ByteArrayToString(byte[] bytes) => new UTF8Encoding(false).GetString(bytes);

    public static byte[] StringToUTF8ByteArray(string text) => new UTF8Encoding(false).GetBytes(text);

    private static void RequireRoot(string typeName)
    {
        if (typeName != GameStateData.TYPE_NAME_XML) throw new ArgumentException("the level document's root is " + GameStateData.TYPE_NAME_XML + ", not " + typeName);
    }
}
