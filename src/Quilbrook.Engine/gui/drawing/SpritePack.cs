using SkiaSharp;

namespace Quilbrook.Engine;

/// <summary>Baked sprites. They stay drawings, and each is only unpacked when it is first shown.</summary>
[AssetKind("sprites")]
public sealed class SpritePack : Asset
{
    public Dictionary<string, Texture> Textures { get; } = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Adds a sprite to the bytes of a pack.</summary>
    public static void Write(BinaryWriter pack, string name, Vector2 size, Edges border, float bleed, SKPicture drawing)
    {
        pack.Write(name);
        foreach (var number in (ReadOnlySpan<float>)[size.X, size.Y, border.Left, border.Top, border.Right, border.Bottom, bleed])
            pack.Write(number);
        using var data = drawing.Serialize();
        pack.Write((int)data.Size);
        pack.Write(data.AsSpan());
    }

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
            pack.Textures[name] = new Texture(name, size, () => SKPicture.Deserialize(bytes.AsSpan(start, length)))
            {
                Border = border,
                Bleed = bleed,
            };
        }
        return pack;
    }
}
