using System.Text;

namespace Quilbrook.Engine;

/// <summary>A file as it stands.</summary>
[AssetKind("text")]
public sealed class TextAsset(byte[] bytes) : Asset
{
    public byte[] Bytes => bytes;
    public string Text => Decode(bytes);

    public static TextAsset Read(byte[] bytes) => new(bytes);

    /// <summary>UTF-8, without a byte-order mark.</summary>
    internal static string Decode(byte[] bytes) => Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF');
}
