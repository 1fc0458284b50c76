using Quilbrook.App;

namespace Quilbrook.Heroes;

/// <summary>One line of a question's hero list: the heroes of one name, with what they are material for, if anything.</summary>
public sealed class NNameCount(string prefix, string name)
{
    public string _prefix = prefix;
    public string _name = name;
    public int _count = 1;

    public override string ToString() =>
        (_prefix.Length > 0, _count > 1) switch
        {
            (false, false) => _name,
            (false, true) => $"{_name} x {_count}",
            (true, false) => $"{_prefix} : {_name}",
            (true, true) => $"{_prefix} : {_name} x {_count}",
        };
}

// The hero list of a question: heroes of one name share a line, and the box shows a few lines and the total.
public partial class NCheck
{
    /// <summary>The lines a box shows; the total below them counts the rest too.</summary>
    private const int ShownNameLines = 4;

    /// <summary>Counts one more hero of a name, whatever its case; the line keeps the prefix that it was opened with.</summary>
    public static void CheckNameCount(List<NNameCount> names, string name, string prefix)
    {
        if (name.Length == 0)
            return;
        if (names.Find(entry => string.Equals(entry._name, name, StringComparison.OrdinalIgnoreCase)) is { } entry)
            entry._count++;
        else
            names.Add(new NNameCount(prefix, name));
    }

    /// <summary>The first lines of the list and the number of heroes in all of it; empty for no list.</summary>
    public static string ConcatNameString(List<NNameCount>? names) =>
        names is not [_, ..]
            ? ""
            : $"{string.Join('\n', names.Take(ShownNameLines))}\n{NUtil.Localize("Ask_Hero_Include", names.Sum(entry => entry._count))}";
}
