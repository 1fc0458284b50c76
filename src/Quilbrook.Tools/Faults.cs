namespace Quilbrook.Tools;

/// <summary>What is wrong with the content, each as "file:line: what".</summary>
public sealed class Faults
{
    private readonly SortedSet<string> lines = new(StringComparer.Ordinal);

    public IReadOnlyCollection<string> Lines => lines;

    public void Add(XElement element, string fault) => Add(Markup.PlaceOf(element), fault);

    public void Add(string place, string fault) => lines.Add($"{place}: {fault}");

    /// <summary>Runs a piece of work on an element, and records its failure as a fault of that element.</summary>
    public void Attempt(XElement element, Action work)
    {
        try
        {
            work();
        }
        catch (Exception fault) when (fault is FormatException or OverflowException or ArgumentException or KeyNotFoundException)
        {
            Add(element, fault.Message);
        }
    }

    /// <summary>Prints the faults, and says whether there were none.</summary>
    public bool Print()
    {
        foreach (var line in lines)
            Console.Error.WriteLine(line);
        return lines.Count == 0;
    }
}
