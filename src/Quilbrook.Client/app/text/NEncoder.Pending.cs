/*
 * Gives 0 for whatever text it gets, null included.
 */
namespace Quilbrook.App;

public static partial class NEncoder
{
    public static ulong StrToULong(string? text) => 0;
}
