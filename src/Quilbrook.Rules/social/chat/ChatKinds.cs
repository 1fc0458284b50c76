namespace Quilbrook.Social;

/// <summary>The kind of a chat line.</summary>
public enum NChatType
{
    Normal,
    GainItem,
    GainCard,
    Guild,
    Tip,
    Notice,
    NoticeGuildWarState,
    Dual,
}

/// <summary>How something announced in the chat was obtained. The names travel as text, so their spelling is fixed.</summary>
public enum NBroadcastChatWay
{
    None,
    Adventrue,
    Shop,
    ShopTen,
    LotteryItem,
    SelectItem,
    MakeItem,
    Evolution,
    Compose,
    SpecialCompose,
    Make,
    SelectionLottery,
    AngelAtlar,
    Story,
    Event_Collection,
}
