namespace Quilbrook.App;

/// <summary>The one-button box behind almost every error and notice. Closing it in any way counts as confirming.</summary>
public partial class NOkMessageBox : NOkBox<NOkMessageBox>
{
    private const string Key = "Resources/Prefabs/UI/MsgBox/NOkMessageBoxPreFab.prefab";

    public static Label? sm_ContentText => sm_Instance?.NamedLabel("spContentText");

    protected override void OnCreate() => BackKey.Take(this, BackKeyRank.OkBox, OnClick_Close);

    /// <summary>Tells the player the text of a key, under the usual caption.</summary>
    public static void Notify(string textKey, params ReadOnlySpan<object?> arguments) => Show(NUtil.Localize(textKey, arguments));

    /// <summary>Tells the player a finished text, under the usual caption.</summary>
    public static void Show(string text, Action? onOk = null) => OpenMessageBox(NotifyCaption, text, NEventDelegate.Of(onOk));

    public static void OpenMessageBox(string cationText, string contentText, Component? callbackObj = null, string? callbackFunc = null) =>
        OpenMessageBox(cationText, contentText, NEventDelegate.Of(callbackObj, callbackFunc));

    public static void OpenMessageBox(
        string cationText,
        string contentText,
        string buttonText,
        Component? callbackObj,
        string? callbackFunc
    ) => Open(Key, cationText, contentText, buttonText, NEventDelegate.Of(callbackObj, callbackFunc));

    public static void OpenMessageBox(string cationText, string contentText, NEventDelegate? callback)
    {
        if (!PackageDlgOpen())
            Open(Key, cationText, contentText, null, callback);
        else
            NOkMessageBoxV4.OpenMessageBox(cationText, contentText, callback);
    }

    /// <summary>Whether the packages' dialog is open, over which the box takes the form that stands above it.</summary>
    private static partial bool PackageDlgOpen();

    /// <summary>Replaces the text of the open box.</summary>
    public static void SetText(string text) => sm_ContentText?.Text = text;

    public override void OnClick_Close() => Execute();
}
