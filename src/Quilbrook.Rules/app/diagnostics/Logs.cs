namespace Quilbrook.App;

/// <summary>The gated logger: routine lines appear only for players whose logging the gateway has switched on.</summary>
public static class Logs
{
    /// <summary>Whether the gateway has switched routine logging on for this player.</summary>
    public static bool Enabled { get; set; }

    public static void Log(string msg)
    {
        if (Enabled)
            Engine.Log.Info(msg);
    }

    public static void LogError(string msg) => Engine.Log.Error(msg);
}
