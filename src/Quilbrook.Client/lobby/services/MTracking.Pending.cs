/*
 * Takes event names, with or without a parameter, and does nothing with them.
 */
namespace Tavro;

public static partial class MTracking
{
    public static void LogEvent(string eventName) { }

    public static void LogEvent(string eventName, string parameter, float value) { }
}
