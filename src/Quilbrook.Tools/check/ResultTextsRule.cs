using System.Text.RegularExpressions;

namespace Quilbrook.Tools;

/// <summary>The client shows a result code by the text of its name, so every code that the realm can send needs one.</summary>
internal sealed partial class ResultTextsRule : ContentRule
{
    public override void Check(Faults faults)
    {
        foreach (var file in Repository.FilesOf("src/Quilbrook.Realm", "*.cs"))
        foreach (var (index, line) in File.ReadLines(file).Index())
        foreach (var code in CodeName().Matches(line).Select(match => match.Value).Where(code => !Localization.Has(code)))
            faults.Add($"{Repository.Relative(file)}:{index + 1}", $"the result code {code} has no text");
    }

    [GeneratedRegex(@"\b(ERROR|ERRPR|RET)_\w+")]
    private static partial Regex CodeName();
}
