using Quilbrook.App;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Net;

/// <summary>Shows the message of a reply's result code.</summary>
public static class WebResultCodeHandler
{
    public static WebResultCode Execute(WebResultCode resultCode)
    {
        var shown = IResultCodeTargets.Now;
        shown.Answered();
        if (PlainCaption(resultCode) is { } caption)
            shown.TellUnder(NUtil.Localize(caption), NUtil.Localize(resultCode.ToString()));
        else if (resultCode != OK)
        {
            NPopupNoTouchBox.ClosePopupNoTouchBox();
            OnNotify_SendPacketError(resultCode);
        }
        return resultCode;
    }

    /// <summary>Hands a code and its text, which ends in the number, to the session.</summary>
    public static void OnNotify_SendPacketError(WebResultCode resultCode)
    {
        if (resultCode != OK)
            NSession.sm_Session?.OnNotify_SendPacketError(resultCode, $"{NUtil.Localize(resultCode.ToString())}\r\n({(int)resultCode})");
    }

    /// <summary>The caption of an everyday refusal, which is shown without its number and has no consequence.</summary>
    private static string? PlainCaption(WebResultCode code) =>
        code switch
        {
            ERROR_NICK_REDIS_REGIST => "Message_Main_IDChkErr_Name",
            ERROR_FRIEND_DELETE_COUNT_MAX or ERROR_FRIEND_SEND_TIME => null,
            >= ERROR_FRIEND_MY_FRIEND_LIST_MAX and <= ERROR_FRIEND_ALEADY_INVITE_SEND => "Label_Common_Notify",
            _ => null,
        };
}
