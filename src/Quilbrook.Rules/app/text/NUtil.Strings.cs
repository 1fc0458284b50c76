using System.Security.Cryptography;
using System.Text;

namespace Quilbrook.App;

public static partial class NUtil
{
    /// <summary>Cuts the path at the first occurrence of the old extension and appends the new one.</summary>
    public static string ReplaceExt(string path, string oldExt, string newExt) =>
        path.IndexOf(oldExt, StringComparison.Ordinal) is > 0 and var index ? path[..index] + newExt : path;

    public static string StrTrim(string text, char trimmed) => text.Trim(trimmed);

    /// <summary>The number of placeholders in a format.</summary>
    public static int GetStrngParamCount(string? text) => Math.Min(text.AsSpan().Count('{'), text.AsSpan().Count('}'));

    /// <summary>Percent-encodes every byte of the text.</summary>
    public static string ConvertToUTF8(string? text) => string.Concat(Encoding.UTF8.GetBytes(text ?? "").Select(unit => $"%{unit:X}"));

    public static string GetMd5Hash(MD5 hasher, string text) => Convert.ToHexStringLower(hasher.ComputeHash(Encoding.UTF8.GetBytes(text)));

    public static bool VerifyMd5Hash(MD5 hasher, string text, string hash) =>
        GetMd5Hash(hasher, text).Equals(hash, StringComparison.OrdinalIgnoreCase);

    /// <summary>The colour as a label's markup takes it: RRGGBB.</summary>
    public static string ToRGBHex(Color color) => $"{ToByte(color.R):X2}{ToByte(color.G):X2}{ToByte(color.B):X2}";

    public static byte ToByte(float value) => (byte)(Maths.Clamp01(value) * 255);
}
