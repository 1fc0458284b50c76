namespace Quilbrook.App;

/// <summary>The gated logger: routine lines appear only for players whose logging the gateway has switched on.</summary>
public static class Logs
{
    public static void Log(string msg)
    {
        if (MUrl.logEnable)
            Engine.Log.Info(msg);
    }

    public static void LogError(string msg) => Engine.Log.Error(msg);
}
