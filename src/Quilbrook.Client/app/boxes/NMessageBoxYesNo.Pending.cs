/*
 * Gives Ask an empty body: no box opens, no callback runs.
 */
namespace Quilbrook.App;

public partial class NMessageBoxYesNo
{
    public static void Ask(string text, Action onYes, Action? onNo = null) { }
}
