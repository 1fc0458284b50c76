using Quilbrook.Data;

namespace Quilbrook.Tools;

/// <summary>The baked tables, read whole for the rules that look across rows.</summary>
internal static class BakedTables
{
    /// <summary>
    /// A standalone manager with every table read, or null when a file cannot be read to its end. <see cref="TablesRule"/>
    /// reports that fault, and every line that the reading logs, at its row, so nothing is written here.
    /// </summary>
    public static NDataManager? Read()
    {
        var data = NDataManager.Standalone(key => AssetLibrary.Find<TextAsset>(key)?.Bytes);
        try
        {
            Quietly(data.LoadAll);
            return data;
        }
        catch (DataFileException)
        {
            data.Node.DestroyNow();
            return null;
        }
    }

    /// <summary>Runs work without writing log lines to the console: the rules report them, with their place, as faults.</summary>
    public static void Quietly(Action work)
    {
        var consoleLevel = Log.ConsoleLevel;
        Log.ConsoleLevel = null;
        try
        {
            work();
        }
        finally
        {
            Log.ConsoleLevel = consoleLevel;
        }
    }
}
