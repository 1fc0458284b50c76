namespace Quilbrook.Realm;

internal static class Program
{
    private static int Main() => 0;
}
