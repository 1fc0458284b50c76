namespace Quilbrook.Engine;

/// <summary>Brings one bundle from the cache or the network and opens it. It is polled from the main thread.</summary>
public sealed class BundleRequest : IOperation, IDisposable
{
    /// <summary>Stored files of bundles that are about to be asked for one at a time, being read meanwhile, in turn, on another core.</summary>
    private static readonly Dictionary<string, Task<Bundle?>> ReadAhead = [];

    private static CancellationTokenSource? readingAhead;

    /// <summary>The stored files that the start found whole, being read before any collect has named them, once the check has ended.</summary>
    private static Task<EarlyReading>? readingEarly;

    private readonly string name;
    private readonly string hash;
    private HttpCall? download;

    /// <summary>The cached file, which the bundle reads from; else the downloaded bytes, when there is no cache to keep them.</summary>
    private string? file;
    private byte[]? bytes;
    private string? error;

    private BundleRequest(string url, string name, string hash)
    {
        (Url, this.name, this.hash) = (url, name, hash);
        if (BundleCache.IsSafeName(name))
            Guarded(() => file = BundleCache.Find(name, hash));
        else
            error = "The bundle's name is not allowed";
        if (file is null && error is null)
            download = Http.Get(url);
    }

    public string Url { get; }
    public bool IsDone => Poll();
    public float Progress => download?.Progress ?? 1f;

    /// <summary>Null while running and after success.</summary>
    public string? Error => Poll() ? error : null;

    /// <summary>Opens the bundle on first use; null while running, after a failure, and when the bytes are no bundle.</summary>
    public Bundle? Bundle => field ??= Poll() ? Open() : null;

    /// <summary>
    /// Served by the cache when it holds that version; else downloaded, checked against the hash and stored.
    /// An address that is not http(s) can only be served by the cache.
    /// </summary>
    public static BundleRequest Cached(string url, string name, string hash) => new(url, name, hash);

    /// <summary>
    /// Begins reading, one after another on another core, the stored files of these versions that were found whole in this
    /// run, so that the requests for them, asked one at a time, find them read. What an earlier call read and no request
    /// took is given back, and those that the start read before any collect named them are taken as they were read. One core
    /// reads them all: several at once fought over the fresh memory that each reading takes, and took longer together than one
    /// alone.
    /// </summary>
    public static void ReadStoredAhead(IEnumerable<(string Name, string Hash)> versions)
    {
        ForgetReadAhead();
        var early = TakeEarlyReading();
        var files = new List<(string File, TaskCompletionSource<Bundle?> Read)>();
        foreach (var (name, hash) in versions)
        {
            if (!BundleCache.IsSafeName(name) || BundleCache.FindChecked(name, hash) is not { } file || ReadAhead.ContainsKey(file))
                continue;
            if (early?.Claim(file) is { } readEarly)
            {
                ReadAhead[file] = readEarly;
                continue;
            }
            var read = new TaskCompletionSource<Bundle?>(TaskCreationOptions.RunContinuationsAsynchronously);
            ReadAhead[file] = read.Task;
            files.Add((file, read));
        }
        early?.GiveBackUnclaimed();
        if (files is [])
            return;
        var stop = (readingAhead = new()).Token;
        Task.Run(() =>
        {
            foreach (var (file, read) in files)
            {
                if (stop.IsCancellationRequested)
                    read.SetCanceled(stop);
                else
                    try
                    {
                        read.SetResult(Bundle.Read(file));
                    }
                    catch (Exception failure)
                    {
                        read.SetException(failure);
                    }
            }
        });
    }

    /// <summary>
    /// Begins reading, one after another on another core, the stored files that the check of a start finds whole, before the
    /// server has named the versions that the start will ask for: the first collect of a start, which opens a hundred bundles,
    /// waited some thirty milliseconds for their reading, while the other cores had been idle since the window opened. That
    /// collect takes those that it asks for, and the rest are given back.
    /// </summary>
    internal static void ReadEarly(Task<string[]> whole)
    {
        TakeEarlyReading()?.GiveBackUnclaimed();
        readingEarly = whole.ContinueWith(
            found =>
            {
                var reading = new EarlyReading(found.IsCompletedSuccessfully ? found.Result : []);
                _ = Task.Run(reading.Read);
                return reading;
            },
            TaskScheduler.Default
        );
    }

    /// <summary>Ends once the early reading has ended, or at once where none was begun.</summary>
    internal static Task EarlyReadingEnded => readingEarly?.ContinueWith(begun => begun.Result.Ended).Unwrap() ?? Task.CompletedTask;

    /// <summary>The early reading for the first collect to claim from, once the check that it follows has ended; null after that.</summary>
    private static EarlyReading? TakeEarlyReading()
    {
        var early = readingEarly;
        readingEarly = null;
        return early?.GetAwaiter().GetResult();
    }

    /// <summary>Stops reading ahead, and gives back the files that were read and that no request took.</summary>
    public static void ForgetReadAhead()
    {
        readingAhead?.Cancel();
        readingAhead = null;
        foreach (var reading in ReadAhead.Values)
            reading.ContinueWith(
                read => read.Result?.Discard(),
                CancellationToken.None,
                TaskContinuationOptions.OnlyOnRanToCompletion,
                TaskScheduler.Default
            );
        ReadAhead.Clear();
    }

    public void Dispose() => download?.Cancel();

    private bool Poll()
    {
        if (download is not { IsDone: true } finished)
            return download is null;
        (download, error) = (null, finished.Error);
        if (error is null)
        {
            if (BundleManifest.Hash(finished.Bytes) == hash)
                Guarded(() => file = BundleCache.Store(name, hash, finished.Bytes));
            else
                error = "The download does not match the manifest";
        }
        bytes = error is null && file is null ? finished.Bytes : null;
        return true;
    }

    private Bundle? Open()
    {
        try
        {
            return file is not null ? (ReadAhead.Remove(file, out var read) ? read.GetAwaiter().GetResult()?.Enter() : Bundle.Open(file))
                : bytes is not null ? Bundle.Open(bytes)
                : null;
        }
        catch (Exception exception) when (Files.IsFailure(exception))
        {
            error = exception.Message;
            return null;
        }
    }

    /// <summary>Files read in turn, until a collect has claimed those that it wants; then only those.</summary>
    private sealed class EarlyReading(string[] files)
    {
        private readonly Dictionary<string, TaskCompletionSource<Bundle?>> reads = files.ToDictionary(
            file => file,
            _ => new TaskCompletionSource<Bundle?>(TaskCreationOptions.RunContinuationsAsynchronously)
        );
        private readonly HashSet<string> claimed = [];
        private readonly TaskCompletionSource ended = new(TaskCreationOptions.RunContinuationsAsynchronously);
        private volatile bool isClaimed;

        /// <summary>Once every file has been read or left unread.</summary>
        public Task Ended => ended.Task;

        public Task<Bundle?>? Claim(string file)
        {
            if (!reads.TryGetValue(file, out var read))
                return null;
            claimed.Add(file);
            return read.Task;
        }

        /// <summary>What no collect claimed is not read, or is given back once it has been.</summary>
        public void GiveBackUnclaimed()
        {
            isClaimed = true;
            foreach (var (file, read) in reads)
                if (!claimed.Contains(file))
                    read.Task.ContinueWith(
                        done => done.Result?.Discard(),
                        CancellationToken.None,
                        TaskContinuationOptions.OnlyOnRanToCompletion,
                        TaskScheduler.Default
                    );
        }

        public void Read()
        {
            foreach (var file in files)
            {
                var read = reads[file];
                if (isClaimed && !claimed.Contains(file))
                    read.SetResult(null);
                else
                    try
                    {
                        read.SetResult(Bundle.Read(file));
                    }
                    catch (Exception failure)
                    {
                        read.SetException(failure);
                    }
            }
            ended.SetResult();
        }
    }

    private void Guarded(Action useCache)
    {
        try
        {
            useCache();
        }
        catch (Exception exception) when (Files.IsFailure(exception))
        {
            error = exception.Message;
        }
    }
}
