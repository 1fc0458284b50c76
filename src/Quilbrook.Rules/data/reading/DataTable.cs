using System.Diagnostics.CodeAnalysis;
using System.Runtime.ExceptionServices;
using System.Xml.Linq;

namespace Quilbrook.Data;

/// <summary>
/// A data file being read and parsed on another core; the rows of a <see cref="TableRules.SelfContained"/> table are built
/// there too. A file that is missing, or empty where that makes it missing, is not parsed.
/// </summary>
internal sealed record DataFileAhead(Task<byte[]?> Bytes, Task<(XElement Root, RowsAhead? Rows)> Parsed);

/// <summary>A file's rows in file order, null where a row asked to be dropped, up to the first that could not be built, and why.</summary>
internal sealed record RowsAhead(List<object?> Rows, ExceptionDispatchInfo? Fault);

/// <summary>One table of the data manager: its files, whether they were read, and the rules by which they are.</summary>
/// <param name="name">What content files call the table.</param>
/// <param name="loader">The name that its log lines begin with.</param>
/// <param name="listEntry">The element of the data list that names its files.</param>
public abstract class DataTable(Type rowType, string name, string loader, string listEntry, TableRules rules)
{
    public Type RowType => rowType;
    public string Name => name;

    /// <summary>The name that its log lines begin with.</summary>
    public string Loader => loader;

    public string ListEntry => listEntry;
    public List<string> Paths { get; } = [];

    /// <summary>Set when reading begins, so a table is tried once between two resets.</summary>
    public bool Loaded
    {
        get => state != Reading.None;
        internal set => state = value ? Reading.Done : Reading.None;
    }

    // Another thread sees a table only once it is whole: it waits on the manager's gate while a reader fills any table
    // (one gate, for a table's rows may read other tables), and the reader's own lookups during the reading find the table
    // as far as it is read, as they always did.
    private volatile Reading state;

    private enum Reading
    {
        None,
        Begun,
        Done,
    }

    /// <summary>The name that rows must have, where it is tested.</summary>
    public string? RowName { get; init; }

    internal NDataManager Owner { get; set; } = null!;
    internal Action<NDataManager>? AfterFile { get; init; }

    /// <summary>Runs once every file is read; a missing file skips it, unless the table is <see cref="TableRules.FinishedAfterMiss"/>.</summary>
    internal Action<NDataManager>? AfterLoad { get; init; }

    public bool Has(TableRules rule) => (rules & rule) == rule;

    /// <summary>Whether its reading has ended, so that a lookup on any thread finds it whole without the gate.</summary>
    internal bool IsRead => state == Reading.Done;

    /// <summary>The tables whose rows its rows name, which reading them reads.</summary>
    internal IEnumerable<DataTable> Named => RowFormat.Of(rowType).Links.Distinct().Select(Owner.TableOf);

    /// <summary>Reads the files, unless they were read before or loading is blocked. True when this call read them all.</summary>
    /// <exception cref="DataFileException">A file is malformed. The rows before the fault stay.</exception>
    public bool Load() => state != Reading.Done && Load(Owner.TakeParsedAhead);

    /// <summary>Reads the files as <see cref="Load()"/> does, taking what was read of them ahead from <paramref name="ahead"/>.</summary>
    internal bool Load(Func<string, DataFileAhead?> ahead)
    {
        if (state == Reading.Done || !(Has(TableRules.Unblocked) || Owner.CheckLoaing()))
            return false;

        lock (Owner.ReadingGate)
        {
            if (state != Reading.None)
                return false;
            state = Reading.Begun;
            try
            {
                return ReadAll(ahead);
            }
            finally
            {
                state = Reading.Done;
            }
        }
    }

    public IEnumerable<XElement> RowsOf(XElement root) =>
        (Has(TableRules.Wrapped) ? root.Elements().Take(1).Elements() : root.Elements()).Where(row =>
            RowName == null || row.Name == RowName
        );

    /// <summary>Reads one row as a file's rows are read.</summary>
    public virtual void ReadRow(XElement element)
    {
        if (RowFormat.Read(rowType, element) is { } row)
            Take(row);
    }

    /// <summary>The row with a numeric key, for the links between tables.</summary>
    public virtual object? FindById(int id) => null;

    /// <summary>The key under which a row would be held; null for a table without keys or a row that is dropped.</summary>
    public virtual object? KeyOf(XElement element) => null;

    internal void Reset()
    {
        Loaded = false;
        if (!Has(TableRules.PathsSurviveReset))
            Paths.Clear();
        if (!Has(TableRules.RowsSurviveReset))
            Empty();
    }

    internal abstract void Take(object row);

    private bool ReadAll(Func<string, DataFileAhead?> ahead)
    {
        if (!Has(TableRules.Accumulates) && !Has(TableRules.EmptiedByFile))
            Empty();
        var isWhole = Paths.All(path => ReadFile(path, ahead));
        if (isWhole || Has(TableRules.FinishedAfterMiss))
            AfterLoad?.Invoke(Owner);
        return isWhole;
    }

    protected abstract void Empty();

    private bool ReadFile(string listedPath, Func<string, DataFileAhead?> parsedAhead)
    {
        Owner.AddLoadingProgress();
        var (path, isBinary) = FileOf(listedPath);
        var ahead = parsedAhead(path);
        var bytes = ahead is null ? Owner.ReadFile(path) : ahead.Bytes.GetAwaiter().GetResult();
        if (!IsPresent(bytes))
            return Miss(path, isBinary);

        if (!Has(TableRules.Accumulates))
            Empty();
        DataFile.Guard(
            path,
            () =>
            {
                var (root, built) = ahead?.Parsed.GetAwaiter().GetResult() ?? (Parse(bytes, isBinary), null);
                if (built is not null)
                    TakeAll(built);
                else
                    ReadRows(root);
                AfterFile?.Invoke(Owner);
            }
        );
        return true;
    }

    /// <summary>
    /// Starts reading and parsing the files of a table that is still to be read on another core, so that reading the table
    /// later takes only its rows, or, when they read no other table, only their taking: the thirty files of the start's
    /// tables, read and inflated on the window's thread, took the frame that began their pass some three milliseconds. A fault
    /// is kept for that reading to report.
    /// </summary>
    internal IEnumerable<(string Path, DataFileAhead File)> ParseAhead()
    {
        if (Loaded)
            yield break;
        foreach (var (path, isBinary) in Paths.Select(FileOf))
        {
            var bytes = Task.Run(Owner.ReaderOf(path));
            var parsed = bytes.ContinueWith(
                read => IsPresent(read.Result) ? ParseAndBuild(read.Result, isBinary) : default,
                TaskScheduler.Default
            );
            yield return (path, new(bytes, parsed));
        }
    }

    /// <summary>
    /// Takes the files that were parsed ahead, where every one was, for their rows to be built outside the gate by
    /// <see cref="WithRowsBuilt"/>; null, taking none, where one was not.
    /// </summary>
    internal Dictionary<string, DataFileAhead>? TakeParsedAhead()
    {
        var files = new Dictionary<string, DataFileAhead>();
        foreach (var (path, _) in Paths.Select(FileOf))
            if (Owner.PeekParsedAhead(path) is { } file)
                files[path] = file;
            else
                return null;
        foreach (var path in files.Keys)
            Owner.TakeParsedAhead(path);
        return files;
    }

    /// <summary>
    /// The file with its rows built, as <see cref="ReadRow"/> builds them, on the calling thread and outside the gate: a row
    /// that names another table finds it whole once it is read. A file that is missing or could not be parsed stays as it is,
    /// for its reading to report.
    /// </summary>
    internal DataFileAhead WithRowsBuilt(DataFileAhead file)
    {
        ((Task)file.Parsed).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();
        if (!file.Parsed.IsCompletedSuccessfully || file.Parsed.Result is not (Root: { } root, Rows: null))
            return file;
        return file with { Parsed = Task.FromResult<(XElement, RowsAhead?)>((root, BuildRows(root))) };
    }

    private bool IsPresent([NotNullWhen(true)] byte[]? bytes) => bytes != null && (bytes.Length > 0 || Has(TableRules.ParsesEmptyFile));

    private (string Path, bool IsBinary) FileOf(string listedPath) =>
        Owner.m_ReadFromBin && Has(TableRules.Binary) ? (DataFile.BinaryPath(listedPath), true) : (listedPath, false);

    private static XElement Parse(byte[] bytes, bool isBinary) => isBinary ? DataFile.ParseBinary(bytes) : DataFile.Parse(bytes);

    private bool Miss(string path, bool isBinary)
    {
        if (Has(TableRules.Quiet))
            return false;
        if (isBinary)
            throw new DataFileException(path, "the file is missing or empty.");

        Log.Error($"{loader}::xml{path} not exist.");
        return false;
    }

    private void ReadRows(XElement root)
    {
        foreach (var row in RowsOf(root))
            ReadRow(row);
    }

    private (XElement Root, RowsAhead? Rows) ParseAndBuild(byte[] bytes, bool isBinary)
    {
        var root = Parse(bytes, isBinary);
        return (root, Has(TableRules.SelfContained) ? BuildRows(root) : null);
    }

    /// <summary>Builds the rows as <see cref="ReadRow"/> does, without taking them.</summary>
    private RowsAhead BuildRows(XElement root)
    {
        var rows = new List<object?>();
        try
        {
            foreach (var element in RowsOf(root))
                rows.Add(RowFormat.Read(rowType, element));
            return new(rows, null);
        }
        catch (Exception fault)
        {
            return new(rows, ExceptionDispatchInfo.Capture(fault));
        }
    }

    /// <summary>Takes rows that were built ahead in their order, and then fails as the first row that could not be built did.</summary>
    private void TakeAll(RowsAhead built)
    {
        foreach (var row in built.Rows)
            if (row is not null)
                Take(row);
        built.Fault?.Throw();
    }
}

/// <summary>The points in which a table departs from the common way of reading.</summary>
[Flags]
public enum TableRules
{
    None = 0,
    Binary = 1 << 0, // read from ".bytes" assets in binary mode
    Accumulates = 1 << 1, // the rows of all files add up; otherwise only the last file's remain
    EmptiedByFile = 1 << 2, // keeps its rows until a file is found
    Unblocked = 1 << 3, // read even while loading is blocked
    RowsSurviveReset = 1 << 4,
    PathsSurviveReset = 1 << 5,
    ParsesEmptyFile = 1 << 6, // an empty file is malformed, not missing
    Wrapped = 1 << 7, // the rows lie under the root's first element
    Quiet = 1 << 8, // a missing file is not reported
    FinishedAfterMiss = 1 << 9, // a missing file ends the reading, but what was read is finished all the same
    SelfContained = 1 << 10, // its rows read nothing but their own elements, no other table, so they are built ahead on another core
    BuiltWithLinks = 1 << 11, // the start's pass reads it, and the tables that its rows name, on another core
}
