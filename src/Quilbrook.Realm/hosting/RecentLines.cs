namespace Quilbrook.Realm;

/// <summary>The last lines of a stream of text, however long it runs. Safe on any thread.</summary>
public sealed class RecentLines(int most)
{
    private readonly Queue<string> lines = new(most);

    public void Add(string line)
    {
        lock (lines)
        {
            if (lines.Count == most)
                lines.Dequeue();
            lines.Enqueue(line);
        }
    }

    /// <summary>The lines kept, oldest first.</summary>
    public List<string> ToList()
    {
        lock (lines)
            return [.. lines];
    }
}
