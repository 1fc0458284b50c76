using System.Buffers.Binary;

namespace Quilbrook.Net;

/// <summary>
/// The 11 bytes in front of every socket frame, little-endian and unpadded: the checksum of the plain body, the lengths of the
/// name and of the plain body, whether the body is enciphered, and the enciphered length. The name and the body follow.
/// </summary>
public sealed class FlatBufferRequestHeader
{
    private const int Size = 11;

    public uint CRC;
    public ushort KeyLength;
    public ushort BodyLength;
    public bool IsEncrypt;
    public ushort EncryptLength;

    public static int GetSize() => Size;

    /// <summary>The body bytes on the wire: the enciphered length when enciphered, else the plain one.</summary>
    public int DataLength => IsEncrypt ? EncryptLength : BodyLength;

    public int GetPacketSize() => Size + KeyLength + DataLength;

    public byte[] ToByteArray()
    {
        var bytes = new byte[Size];
        BinaryPrimitives.WriteUInt32LittleEndian(bytes, CRC);
        BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(4), KeyLength);
        BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(6), BodyLength);
        bytes[8] = IsEncrypt ? (byte)1 : (byte)0;
        BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(9), EncryptLength);
        return bytes;
    }

    /// <summary>Reads the header at the offset; any non-zero flag byte counts as enciphered.</summary>
    public static FlatBufferRequestHeader FromByteArray(ReadOnlySpan<byte> bytes, int offset = 0)
    {
        if (offset < 0 || bytes.Length - offset < Size)
            throw new ArgumentException($"A frame header takes {Size} bytes; {Math.Max(bytes.Length - offset, 0)} are there.");
        var header = bytes.Slice(offset, Size);
        return new()
        {
            CRC = BinaryPrimitives.ReadUInt32LittleEndian(header),
            KeyLength = BinaryPrimitives.ReadUInt16LittleEndian(header[4..]),
            BodyLength = BinaryPrimitives.ReadUInt16LittleEndian(header[6..]),
            IsEncrypt = header[8] != 0,
            EncryptLength = BinaryPrimitives.ReadUInt16LittleEndian(header[9..]),
        };
    }

    public override string ToString() =>
        $"CRC {CRC:X8} KeyLength {KeyLength} BodyLength {BodyLength} IsEncrypt {IsEncrypt} EncryptLength {EncryptLength}";
}
