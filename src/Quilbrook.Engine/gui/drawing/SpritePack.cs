using SkiaSharp;

namespace Quilbrook.Engine;

/// <summary>
/// Baked sprites. They stay drawings, or images in their own encoding, and each is only unpacked when it is first shown.
/// </summary>
[AssetKind("sprites")]
public sealed class SpritePack : Asset
{
    /// <summary>The first bytes of a drawing; any other sprite is an image.</summary>
    private static readonly byte[] DrawingMark = "skiapict"u8.ToArray();

    public Dictionary<string, Texture> Textures { get; } = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Adds a sprite to the bytes of a pack.</summary>
    public static void Write(BinaryWriter pack, string name, Vector2 size, Edges border, float bleed, SKPicture drawing)
    {
        using var data = drawing.Serialize();
        Write(pack, name, size, border, bleed, data.AsSpan());
    }

    /// <summary>
    /// Adds a sprite that is an encoded image, such as a WebP file, stretched over its size. A drawing of it would keep it
    /// as a PNG file, several times as large.
    /// </summary>
    public static void Write(BinaryWriter pack, string name, Vector2 size, ReadOnlySpan<byte> image) =>
        Write(pack, name, size, border: default, bleed: 0, image);

    public static SpritePack Read(byte[] bytes)
    {
        var pack = new SpritePack();
        using var reader = new BinaryReader(new MemoryStream(bytes));
        while (reader.BaseStream.Position < bytes.Length)
        {
            var name = reader.ReadString();
            var size = new Vector2(reader.ReadSingle(), reader.ReadSingle());
            var border = new Edges(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());
            var (bleed, length, start) = (reader.ReadSingle(), reader.ReadInt32(), (int)reader.BaseStream.Position);
            reader.BaseStream.Position += length;
            var data = bytes.AsMemory(start, length);
            Func<SKPicture?> unpack = data.Span.StartsWith(DrawingMark)
                ? () => SKPicture.Deserialize(data.Span)
                : () => Texture.Stretched(data.Span, size);
            pack.Textures[name] = new Texture(name, size, unpack) { Border = border, Bleed = bleed };
        }
        return pack;
    }

    private static void Write(BinaryWriter pack, string name, Vector2 size, Edges border, float bleed, ReadOnlySpan<byte> data)
    {
        pack.Write(name);
        foreach (var number in (ReadOnlySpan<float>)[size.X, size.Y, border.Left, border.Top, border.Right, border.Bottom, bleed])
            pack.Write(number);
        pack.Write(data.Length);
        pack.Write(data);
    }
}
