using Quilbrook.Items;

namespace Quilbrook.App;

/// <summary>A one-button box that stays off the dialog stack, so the back key passes it by.</summary>
public partial class NOkMessageBoxV2 : NOkBox<NOkMessageBoxV2>
{
    public static void OpenMessageBox(string cationText, string contentText, Component? callbackObj = null, string? callbackFunc = null)
    {
        CloseMessageBox();
        Dialogs
            .Overlay<NOkMessageBoxV2>("Resources/Prefabs/UI/MsgBox/NOkMessageBoxV2PreFab.prefab", nameof(OpenMessageBox))
            ?.Fill(cationText, contentText, null, NEventDelegate.Of(callbackObj, callbackFunc));
    }
}

/// <summary>A one-button box that shows an item under its text.</summary>
public partial class NOkMessageBoxV3 : NOkBox<NOkMessageBoxV3>
{
    public required Label m_Caption;
    public required Label m_Message;
    public required NUpdateItemInfo m_ItemInfo;

    public static void OpenMessageBox(
        string cationText,
        string contentText,
        NItemInstance? item,
        Component? callbackObj = null,
        string? callbackFunc = null
    )
    {
        const string Key = "Resources/Prefabs/UI/MsgBox/NOkMessageBoxV3PreFab.prefab";
        if (Open(Key, cationText, contentText, null, NEventDelegate.Of(callbackObj, callbackFunc)) is not { } box)
            return;
        (box.m_Caption.Text, box.m_Message.Text) = (cationText, contentText);
        if (item is null)
            return;
        box.m_ItemInfo.m_NameType = NameModeOf(item.GetItemType());
        box.m_ItemInfo.Item_Inst = item;
    }

    /// <summary>A currency needs only its count and a lottery ticket only its name.</summary>
    private static NUpdateItemInfo.NamePrintType NameModeOf(NItemType type) =>
        type switch
        {
            (>= NItemType.Crystal and <= NItemType.Scales3) or NItemType.ChallengeTicket or NItemType.RaidCoupon => NUpdateItemInfo
                .NamePrintType
                .Count,
            (>= NItemType.HighCardLottery and <= NItemType.NorItemLottery) or NItemType.PeriodCardLottery or NItemType.PeriodItemLottery =>
                NUpdateItemInfo.NamePrintType.NameOnly,
            _ => NUpdateItemInfo.NamePrintType.NameCount,
        };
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

    public static void OpenMessageBox(string cationText, string contentText, NEventDelegate? callback) =>
        Open(Key, cationText, contentText, null, callback);

    public override void OnClick_Close() => Execute();
}

/// <summary>The gateway's box for maintenance, forced updates and errors. Only its button gets past it.</summary>
public partial class NOkQVLBox : NOkBox<NOkQVLBox>
{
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
