/*
 * Builds three one-button boxes on NOkBox, which fills the texts, stores the callback and runs it
 * through Execute. V2 is opened with Dialogs.Overlay, the other two through the shared Open.
 * Because the base is generic, each class has its own current box and its own confirm event, so
 * confirming one kind is not heard by listeners of another.
 */
namespace Quilbrook.App;

/// <summary>A one-button box that stays off the dialog stack, so the back key passes it by.</summary>
public partial class NOkMessageBoxV2 : NOkBox<NOkMessageBoxV2>
{
    public static void OpenMessageBox(string cationText, string contentText, Component? callbackObj = null, string? callbackFunc = null)
    {
        // Open would replace an earlier box, but the overlay path does not pass through it, so the
        // old box is dismissed here first.
        CloseMessageBox();
        Dialogs
            .Overlay<NOkMessageBoxV2>("Resources/Prefabs/UI/MsgBox/NOkMessageBoxV2PreFab.prefab", nameof(OpenMessageBox))
            ?.Fill(cationText, contentText, null, NEventDelegate.Of(callbackObj, callbackFunc));
    }
}

/// <summary>The one-button box that draws over the package offer.</summary>
public partial class NOkMessageBoxV4 : NOkBox<NOkMessageBoxV4>
{
    private const string Key = "Resources/Prefabs/UI/MsgBox/NOkMessageBoxV4PreFab.prefab";

    public static void OpenMessageBox(string cationText, string contentText, Component? callbackObj = null, string? callbackFunc = null) =>
        OpenMessageBox(cationText, contentText, NEventDelegate.Of(callbackObj, callbackFunc));

    public static void OpenMessageBox(
        string cationText,
        string contentText,
        string buttonText,
        Component? callbackObj,
        string? callbackFunc
    ) => Open(Key, cationText, contentText, buttonText, NEventDelegate.Of(callbackObj, callbackFunc));

    /// <summary>
    /// The null button text makes Fill use the text of Tag_Confirm.
    /// </summary>
    public static void OpenMessageBox(string cationText, string contentText, NEventDelegate? callback) =>
        Open(Key, cationText, contentText, null, callback);

    /// <summary>
    /// Closing raises the confirm event and runs the callback, as the button does. Answer closes
    /// through NGuiBase's method and not through this override, so the call does not loop.
    /// </summary>
    public override void OnClick_Close() => Execute();
}

/// <summary>The gateway's box for maintenance, forced updates and errors. Only its button gets past it.</summary>
public partial class NOkQVLBox : NOkBox<NOkQVLBox>
{
    /// <summary>
    /// Passes handlers on to the event of this box class. That event is static and outlives the
    /// box, so a listener has to remove itself.
    /// </summary>
    public static event OkMessageBoxEvent? DidQVLBoxOKEvent
    {
        add => DidMessageBoxOKEvent += value;
        remove => DidMessageBoxOKEvent -= value;
    }

    public static Node? sm_OkQVLBox => sm_OkMessageBox;

    protected override void OnCreate() => IgnoresBackKey = true;

    public static void OpenQVLBox(string cationText, string contentText, Component? callbackObj, string? callbackFunc) =>
        Open(
            "Resources/Prefabs/UI/MsgBox/NOkQVLBoxPreFab.prefab",
            cationText,
            contentText,
            null,
            NEventDelegate.Of(callbackObj, callbackFunc)
        );

    public static void CloseQVLBox() => CloseMessageBox();
}
