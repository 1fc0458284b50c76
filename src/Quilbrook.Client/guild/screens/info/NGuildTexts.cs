using Quilbrook.App;

namespace Quilbrook.Guild;

/// <summary>What players write for others to read: notices and introductions, shown as they typed them, without colour codes.</summary>
public static class NGuildTexts
{
    /// <summary>The text with its colour codes taken out, or the localized line that says there is none.</summary>
    public static string Shown(string? written, string noneKey) => string.IsNullOrEmpty(written) ? NUtil.Localize(noneKey) : Plain(written);

    /// <summary>There is no translation service here, so the text shows at once, as it was written.</summary>
    public static string Plain(string? written) => RichText.Strip(written ?? "");
}
