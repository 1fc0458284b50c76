namespace Tavro;

/// <summary>The advertising id, and the conversions that signing keys need.</summary>
public static class MobileUtils
{
    /// <summary>A desktop has none.</summary>
    public static string GetAdvertiserId() => "";

    /// <summary>Colons between the bytes are ignored.</summary>
    public static string HexStringToBase64(string hex) => Convert.ToBase64String(GetBytesFromHexString(hex.Replace(":", "")));

    /// <summary>An odd last digit is ignored.</summary>
    public static byte[] GetBytesFromHexString(string hex) => Convert.FromHexString(hex.AsSpan(0, hex.Length / 2 * 2));
}
