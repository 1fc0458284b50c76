namespace Quilbrook.Engine;

/// <summary>Start-up settings: named texts that the launcher sets before the first scene. Each reader knows its own default.</summary>
public static class Settings
{
    private static readonly Dictionary<string, string> Values = new(StringComparer.OrdinalIgnoreCase);

    public static string Get(string name, string fallback = "") => Values.GetValueOrDefault(name, fallback);

    public static T Get<T>(string name, T fallback)
        where T : struct, IParsable<T> => Invariant.TryParse(Values.GetValueOrDefault(name), out T value) ? value : fallback;

    public static void Set(string name, string value) => Values[name] = value;

    public static void Clear() => Values.Clear();
}
