using System.Runtime.CompilerServices;

namespace Quilbrook.Data;

/// <summary>The two forgiving ways in which tables name the member of an enumeration. Both give member 0 for an unknown name.</summary>
public static class EnumNames
{
    /// <summary>Accepts a name, a comma-separated list of names or a number, and logs anything else.</summary>
    public static T Parse<T>(string text, bool ignoreCase = false, [CallerMemberName] string parser = "")
        where T : struct, Enum
    {
        if (!Enum.TryParse(text, ignoreCase, out T value))
            Log.Error($"{parser} Error, Can not find {text}");
        return value;
    }

    /// <summary>Accepts only the exact name of a member other than the end marker, and logs nothing.</summary>
    public static T? Exact<T>(string text)
        where T : struct, Enum => text != "Max" && Enum.IsDefined(typeof(T), text) ? Enum.Parse<T>(text) : null;
}
