namespace Quilbrook.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>The game's log: a file in the profile and, from a level on, the console. Safe on any thread.</summary>
public static class Log
{
    private static readonly Lock Gate = new();
    private static StreamWriter? file;

    /// <summary>Sees every line that is written. Tests and journeys fail on the errors they do not expect.</summary>
    public static event Action<LogLevel, string>? Written;

    /// <summary>While off, only errors are written.</summary>
    public static bool Enabled { get; set; } = true;

    /// <summary>The lowest level that the console shows; null for none.</summary>
    public static LogLevel? ConsoleLevel { get; set; } = LogLevel.Warning;

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(Exception exception, string what) => Error($"{what} failed: {exception}");

    /// <summary>Runs a callback so that an exception in it is logged and goes no further.</summary>
    public static void Guard(Action? action, string what)
    {
        try
        {
            action?.Invoke();
        }
        catch (Exception exception)
        {
            Exception(exception, what);
        }
    }

    /// <summary>As <see cref="Guard(Action, string)"/>, for callers in every frame that must not allocate a closure.</summary>
    public static void Guard<T>(Action<T>? action, T argument, string what)
    {
        try
        {
            action?.Invoke(argument);
        }
        catch (Exception exception)
        {
            Exception(exception, what);
        }
    }

    /// <summary>Starts a new log file, or goes on at the end of one that is there, or with null stops writing one.</summary>
    public static void WriteTo(string? path, bool append = false)
    {
        lock (Gate)
        {
            file?.Dispose();
            file = path is null ? null : new StreamWriter(path, append) { AutoFlush = true };
        }
    }

    private static void Write(LogLevel level, string message)
    {
        if (!Enabled && level != LogLevel.Error)
            return;
        lock (Gate)
        {
            file?.WriteLine($"{DateTime.Now:HH:mm:ss.fff} {level}: {message}");
            if (level >= ConsoleLevel)
                Console.Error.WriteLine($"{level}: {message}");
            Written?.Invoke(level, message);
        }
    }
}
