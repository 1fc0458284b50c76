using System.Text;

namespace Quilbrook.Net;

/// <summary>One frame as it was received: its header, its name and its body, deciphered when it came enciphered.</summary>
public sealed class FlatBufferRequestInfo
{
    public FlatBufferRequestHeader Header;
    public string Key;
    public byte[] Body;

    /// <summary>Builds the record from a header and the bytes that followed it, the name and then the body.</summary>
    /// <param name="cipher">The receiving session's IV and key, for an enciphered body.</param>
    /// <param name="warnings">Where a body that cannot be deciphered is told.</param>
    public FlatBufferRequestInfo(
        FlatBufferRequestHeader header,
        ReadOnlySpan<byte> nameAndBody,
        SocketCipher? cipher = null,
        SocketWarnings? warnings = null
    )
    {
        Header = header;
        Key = Encoding.UTF8.GetString(nameAndBody[..header.KeyLength]);
        Body = nameAndBody.Slice(header.KeyLength, header.DataLength).ToArray();
        if (header.IsEncrypt)
            Body = Decipher(Body, cipher, warnings);
    }

    /// <summary>A body that cannot be deciphered is logged and kept as it came.</summary>
    private static byte[] Decipher(byte[] body, SocketCipher? cipher, SocketWarnings? warnings)
    {
        try
        {
            return Crypt.Decrypt(body, cipher?.AesIv, cipher?.AesKey);
        }
        catch (Exception exception) when (exception is ArgumentException or System.Security.Cryptography.CryptographicException)
        {
            if (warnings is null)
                Log.Warning(exception.Message);
            else
                warnings.Warn("frame cipher", exception.Message);
            return body;
        }
    }
}

/// <summary>A session's IV and key for enciphered frames: two texts of 16 characters.</summary>
public sealed record SocketCipher(string AesIv, string AesKey);
