namespace Quilbrook.Tests;

/// <summary>Counts the files and sockets that another process holds open, each millisecond until disposed, as Linux lists them.</summary>
public sealed class OpenFiles : IDisposable
{
    private readonly string folder;
    private readonly Thread watcher;
    private volatile bool isDisposed;
    private int most;

    public OpenFiles(int process)
    {
        folder = $"/proc/{process}/fd";
        watcher = new Thread(Watch) { IsBackground = true };
        watcher.Start();
    }

    /// <summary>The most that the process held at once since the watch began, as far as a count each millisecond saw.</summary>
    public int Most => Volatile.Read(ref most);

    /// <summary>What the process holds now.</summary>
    public int Now => Directory.GetFiles(folder).Length;

    /// <summary>Waits until the process holds at most so many, as it does once clients that have gone are let go.</summary>
    public bool FallTo(int count, TimeSpan patience) => SpinWait.SpinUntil(() => Now <= count, patience);

    public void Dispose()
    {
        isDisposed = true;
        watcher.Join();
    }

    private void Watch()
    {
        while (!isDisposed)
        {
            try
            {
                var now = Now;
                if (now > most)
                    Volatile.Write(ref most, now);
            }
            catch (IOException)
            {
                // The process has ended.
                return;
            }
            Thread.Sleep(1);
        }
    }
}
