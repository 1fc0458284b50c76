using ChattingServer.Protocol.Common;
using Quilbrook.App;
using Quilbrook.Net;

namespace Quilbrook.Social;

/// <summary>
/// The channel picker: four digit wheels set to the channel the player is in. A channel of the server in use is asked
/// for on the connection; one on another server connects there instead.
/// </summary>
public partial class NPanelChannelWindow : NGuiBase
{
    public const string Key = "bundle/gui/chat/NPanelChannelWindowPreFab";

    public required Label m_lbMaxChatRoom;

    /// <summary>The thousands, hundreds, tens and units; each has children "0" to "9".</summary>
    public ScrollView? m_0000;
    public ScrollView? m_000;
    public ScrollView? m_00;
    public ScrollView? m_0;

    public static NPanelChannelWindow? sm_Instance => Current<NPanelChannelWindow>.Instance;

    private ScrollView?[] Wheels => [m_0000, m_000, m_00, m_0];

    /// <summary>The channels that the servers of the session's list hold.</summary>
    private static int Highest(NSession session) => session.m_CommunityServerList.Count * RoomDefine.MAX_ROOM;

    protected override void OnStart()
    {
        base.OnStart();
        StartRoutine(UpdateGui());
    }

    public IEnumerator UpdateGui()
    {
        yield return Wait.EndOfFrame;
        if (Wheels.Any(wheel => wheel is null))
            yield break;
        var channel = NChatManager.Channel;
        long[] digits = [channel / 1000, channel / 100 % 10, channel / 10 % 10, channel % 10];
        foreach (var (wheel, digit) in Wheels.Zip(digits))
            if (wheel!.Node.FindChild(digit.ToString(Invariant.Culture)) is { } child)
                wheel.JumpTo(child);
        if (NSession.sm_Session is not { } session)
            yield break;
        m_lbMaxChatRoom.Text = NUtil.Localize("Fomat_Chat_MaxChnnel", Highest(session));
        // A wheel of a place that no channel reaches stays at 0 out of sight, as channels 1 to 100 need three digits.
        foreach (var (place, wheel) in Wheels.Index())
            wheel!.Node.Parent?.Active = Math.Pow(10, Wheels.Length - 1 - place) <= Highest(session);
    }

    /// <summary>A tap on a digit rolls its wheel there: the wheel's place, thousands first, times ten, plus the digit.</summary>
    public void OnClick_Digit(int placeAndDigit)
    {
        if (
            Wheels.ElementAtOrDefault(placeAndDigit / 10) is { } wheel
            && wheel.Node.FindChild((placeAndDigit % 10).ToString(Invariant.Culture)) is { } digit
        )
            wheel.CenterOn(digit);
    }

    public void OnClick_Ok()
    {
        if (Wheels.Any(wheel => wheel is null))
            return;
        var channel = Wheels.Aggregate(0u, (sum, wheel) => sum * 10 + Digit(wheel!));
        Log.Info("channel_number : " + channel);
        if (NSession.sm_Session is { } session && !Refused(session, channel))
            Go(session, channel);
        else if (NSession.sm_Session is not null)
            return;
        OnClick_Close();
    }

    private static bool Refused(NSession session, uint channel)
    {
        var caption = NUtil.Localize("Label_Common_Notify");
        if (channel == 0 || channel > Highest(session))
            NOkMessageBox.OpenMessageBox(caption, NUtil.Localize("Fomat_Chat_OverChnnel", Highest(session)));
        else if (channel == NChatManager.Channel)
            NOkMessageBox.OpenMessageBox(caption, NUtil.Localize("Message_Chat_SameChnnel"));
        else
            return false;
        return true;
    }

    /// <summary>Moves on the connection, or connects to the server that holds the channel.</summary>
    private static void Go(NSession session, uint channel)
    {
        var server = (int)(channel - 1) / RoomDefine.MAX_ROOM;
        if (NetManagerNew.sm_Instance is not { } chat)
            return;
        if (server == session.m_ConnectServerIndex)
            chat.ChannelChange(ChannelType.General, channel);
        else if (server < session.m_CommunityServerList.Count)
        {
            (session.m_ConnectServerIndex, session.m_CommunityServerIP) = (server, session.m_CommunityServerList[server]);
            session.SelectChannel = channel;
            chat.ReconnectTo(channel, session.m_CommunityServerIP, session.m_CommunityServerPort);
        }
    }

    private static uint Digit(ScrollView wheel) =>
        wheel.CenteredItem?.GetInChildren<Label>() is { } label && uint.TryParse(label.Text, out var digit) ? digit : 0;
}
