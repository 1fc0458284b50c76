using System.Text;

namespace Quilbrook.Net;

/// <summary>Frames a message for the socket channels: header, name and body in one buffer.</summary>
public static class SocketFrame
{
    /// <param name="body">A finished FlatBuffers buffer, without a size prefix.</param>
    /// <param name="encryptWith">The session's IV and key when the body is to go enciphered; null sends it plain.</param>
    public static byte[] Write(string name, ReadOnlySpan<byte> body, SocketCipher? encryptWith = null)
    {
        var key = Encoding.UTF8.GetBytes(name);
        var plain = body.ToArray();
        var data = encryptWith is null ? plain : Crypt.Encrypt(plain, encryptWith.AesIv, encryptWith.AesKey);
        var header = new FlatBufferRequestHeader
        {
            CRC = Crypt.GetCRC32(plain),
            KeyLength = (ushort)key.Length,
            BodyLength = (ushort)plain.Length,
            IsEncrypt = encryptWith is not null,
            EncryptLength = encryptWith is null ? (ushort)0 : (ushort)data.Length,
        };
        var frame = new byte[header.GetPacketSize()];
        header.ToByteArray().CopyTo(frame, 0);
        key.CopyTo(frame, FlatBufferRequestHeader.GetSize());
        data.CopyTo(frame, FlatBufferRequestHeader.GetSize() + key.Length);
        return frame;
    }
}
