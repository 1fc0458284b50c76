/*
 * Gives these overloads of OpenMessageBox, Notify and Show empty bodies: no box opens, no callback
 * runs.
 */
namespace Quilbrook.App;

public partial class NOkMessageBox
{
    public static void OpenMessageBox(string cationText, string contentText, Component? callbackObj = null, string? callbackFunc = null) { }

    public static void Notify(string textKey, params ReadOnlySpan<object?> arguments) { }

    public static void Show(string text, Action? onOk = null) { }
}
