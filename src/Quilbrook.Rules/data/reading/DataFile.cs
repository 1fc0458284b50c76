using System.Security.Cryptography;
using System.Xml;
using System.Xml.Linq;

namespace Quilbrook.Data;

/// <summary>Parses data files. Both forms hold nothing but elements and text, so a downloaded file cannot choose what is built from it.</summary>
public static class DataFile
{
    private static readonly XmlReaderSettings settings = new() { DtdProcessing = DtdProcessing.Prohibit, IgnoreWhitespace = true };

    public static XElement Parse(byte[] bytes)
    {
        using var reader = XmlReader.Create(new MemoryStream(bytes), settings);
        return XDocument.Load(reader).Root!;
    }

    /// <summary>Parses a ".bytes" table: the same document in the .NET binary XML encoding.</summary>
    public static XElement ParseBinary(byte[] bytes)
    {
        using var reader = XmlDictionaryReader.CreateBinaryReader(bytes, XmlDictionaryReaderQuotas.Max);
        return XElement.Load(reader);
    }

    public static string BinaryPath(string path) =>
        path.IndexOf(".xml", StringComparison.Ordinal) is > 0 and var end ? path[..end] + ".bytes" : path;

    /// <summary>Runs the reading of a file, and reports whatever is wrong with its content as a fault of that file.</summary>
    public static void Guard(string path, Action read)
    {
        try
        {
            read();
        }
        catch (Exception error)
            when (error
                    is XmlException
                        or FormatException
                        or OverflowException
                        or ArgumentException
                        or InvalidOperationException
                        or CryptographicException
            )
        {
            throw new DataFileException(path, error.Message, error);
        }
    }
}

/// <summary>A data file that could not be read to its end.</summary>
public sealed class DataFileException(string path, string reason, Exception? inner = null) : Exception($"{path}: {reason}", inner)
{
    public string Path => path;
}
