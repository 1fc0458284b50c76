/*
 * Returns the key unchanged and leaves the arguments unread.
 */
namespace Quilbrook.App;

public static partial class NUtil
{
    public static string Localize(string key, params ReadOnlySpan<object?> arguments) => key;
}
