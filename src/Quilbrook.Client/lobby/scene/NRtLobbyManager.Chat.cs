using Quilbrook.App;
using Quilbrook.Net;
using Quilbrook.Social;
using Quilbrook.User;

namespace Quilbrook.Lobby;

// The chat's part of the lobby: it keeps the chat connected, and posts a tip into it now and then.
public partial class NRtLobbyManager
{
    private const float ConnectInterval = 5;
    private const float TipInterval = 30;

    private float fServerConnectTime;
    private float fChatTooltipTime;

    /// <summary>Draws a tip. Up to level 15, about every other one is meant for beginners.</summary>
    public static string DrawTipKey(int level) => TipKey(level, DrawTipNumbers());

    /// <summary>A beginner's tip, an apprentice's and a general one, drawn every time in this order.</summary>
    private static (int Novice, int Apprentice, int General) DrawTipNumbers() => (Rng.Range(1, 10), Rng.Range(1, 10), Rng.Range(1, 27));

    private static string TipKey(int level, (int Novice, int Apprentice, int General) drawn) =>
        level > 15 || Rng.Range(1, 10) % 2 == 0 ? $"Message_TipAll_{drawn.General}"
        : level > 10 ? $"Message_Tip15_{drawn.Apprentice}"
        : drawn.Novice == 9 ? "Message_Tip10_9_Global"
        : $"Message_Tip10_{drawn.Novice}";

    public void TryConnectChatServer()
    {
        fServerConnectTime = 0;
        if (NetManagerNew.sm_Instance is not { } chat || NSession.sm_Session is not { } session)
            return;
        if (!chat.IsConnect && session.m_CommunityServerList is [])
            session.StartRoutine(session.Process_ChatServerList());
        else if (!chat.IsConnect)
            chat.Connect_ChatCommunity();
        if (JoinsGuildChat() && !chat.IsConnect_Guild)
            chat.Connect_ChatGuild();
    }

    /// <summary>Whether the player is in a guild whose chat has not turned them out.</summary>
    private static partial bool JoinsGuildChat();

    public void TryChatTooltip()
    {
        fChatTooltipTime = 0;
        var drawn = DrawTipNumbers();
        if (NUserInstance.sm_Instance is not { } user)
            return;
        var tip = new tsChatData
        {
            chat = $"[ffdf3e]Tip! {NUtil.Localize(TipKey(user.UserLevel, drawn))}",
            chat_type = (sbyte)NChatType.Tip,
        };
        NChatManager.Add_Chat(tip, simpleChatLimit: false);
    }

    private void UpdateChat()
    {
        if ((fServerConnectTime += Clock.Delta) >= ConnectInterval)
            TryConnectChatServer();
        if ((fChatTooltipTime += Clock.Delta) >= TipInterval)
            TryChatTooltip();
    }
}
