namespace Quilbrook.Data;

/// <summary>
/// Reads, on another core, tables whose rows name other tables, together with the tables that they name, each after those
/// that it names: its rows are built outside the gate once every table that they name is read, and only taken in under it.
/// The window's thread built the rows of the achievements and of the rewards that they name, some twelve milliseconds of its
/// start, holding the gate all the while. A table that cannot be read here (loading is blocked, or a file was not
/// parsed ahead) ends the reading, and it and those after it are read where they are asked for, as any other table is.
/// </summary>
internal sealed class LinkedReading
{
    private readonly List<(DataTable Table, TaskCompletionSource Read)> order = [];
    private Task running = Task.CompletedTask;
    private bool isStarted;

    /// <param name="tables">The tables whose rows name the others, in the order in which they are wanted.</param>
    public LinkedReading(IEnumerable<DataTable> tables)
    {
        foreach (var table in tables)
            Add(table);
    }

    /// <summary>Ends once the tables are read, or the reading has ended short of them; it never fails.</summary>
    public Task Running => running;

    /// <summary>Whether the table is one of those that this reads.</summary>
    public bool Reads(DataTable table) => order.Exists(each => each.Table == table);

    /// <summary>
    /// Begins on another core, unless it has begun, once every table that the tables name beyond these is read and loading
    /// is not blocked, taking their files as they were parsed ahead. Runs on the thread that reads the other tables.
    /// </summary>
    public void TryStart(NDataManager data)
    {
        if (isStarted || !data.CheckLoaing())
            return;
        foreach (var (table, _) in order)
        foreach (var named in table.Named)
            if (!named.IsRead && !Reads(named))
                return;

        isStarted = true;
        var files = new List<Dictionary<string, DataFileAhead>?>(order.Count);
        foreach (var (table, _) in order)
            files.Add(table.Loaded ? [] : table.TakeParsedAhead());
        running = Task.Run(() => ReadAll(files));
    }

    /// <summary>Waits, once this has begun, until the table is read here or is left to be read where it is asked for.</summary>
    /// <exception cref="DataFileException">A file of the table, or of one read before it here, is malformed.</exception>
    public void Await(DataTable table)
    {
        if (isStarted)
            order.Find(each => each.Table == table).Read.Task.GetAwaiter().GetResult();
    }

    private void Add(DataTable table)
    {
        if (Reads(table))
            return;
        foreach (var named in table.Named)
            Add(named);
        order.Add((table, new(TaskCreationOptions.RunContinuationsAsynchronously)));
    }

    private void ReadAll(List<Dictionary<string, DataFileAhead>?> files)
    {
        var next = 0;
        try
        {
            for (; next < order.Count; next++)
            {
                var (table, read) = order[next];
                if (!table.Loaded && !Read(table, files[next]))
                    break;
                read.SetResult();
            }
        }
        catch (Exception fault)
        {
            for (; next < order.Count; next++)
                order[next].Read.SetException(fault);
        }
        for (; next < order.Count; next++)
            order[next].Read.TrySetResult();
    }

    /// <summary>Reads one table, its rows built here; false where it is left unread.</summary>
    private static bool Read(DataTable table, Dictionary<string, DataFileAhead>? files)
    {
        if (files is null || !table.Named.All(named => named.IsRead))
            return false;
        var built = new Dictionary<string, DataFileAhead>(files.Count);
        foreach (var (path, file) in files)
            built[path] = table.WithRowsBuilt(file);
        table.Load(path => built.Remove(path, out var file) ? file : null);
        return table.IsRead;
    }
}
