/*
 * Passes both kinds of message straight to the engine's log.
 */
namespace Quilbrook.App;

public static partial class Logs
{
    public static void Log(string msg) => Engine.Log.Info(msg);

    public static void LogError(string msg) => Engine.Log.Error(msg);
}
