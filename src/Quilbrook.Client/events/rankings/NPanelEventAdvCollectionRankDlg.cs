using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Events;

/// <summary>Where the player stands among the collectors, with their own row apart; a ranking older than a minute is asked for again.</summary>
public partial class NPanelEventAdvCollectionRankDlg : NAddScrollViewItem, ICollectionEventRanks
{
    public static NPanelEventAdvCollectionRankDlg? sm_Instance => Current<NPanelEventAdvCollectionRankDlg>.Instance;

    public required NEventAdvCollectionRankGui m_MyRank;
    public required Node m_NoneRank;

    protected override void OnStart()
    {
        base.OnStart();
        UpdateGui();
    }

    public void UpdateGui()
    {
        UnActiveChild();
        // A request that has just gone out redraws the dialog with its reply.
        if (NEventInven.sm_Instance is not { } store || store.Request_EventCollectionRank(false))
            return;
        m_MyRank._Net = store.MyCollectionRank;
        m_MyRank.UpdateGui();
        var list = store.CollectionRank;
        if (list.Count > 1)
            list.Sort((a, b) => a.rank.CompareTo(b.rank));
        foreach (var entry in list)
            if (entry is not null)
                AddItemSelf<NEventAdvCollectionRankGui>()?.Show(entry);
        RepositionGrid();
        ResetPosition();
        m_NoneRank.Active = list.Count == 0;
    }
}

/// <summary>One collector: place, leader, name, guild and the items collected; the player's own row is marked.</summary>
public partial class NEventAdvCollectionRankGui : Component
{
    public NetEventCollectionRankingInfo? _Net;
    public required Label m_Rank;
    public required Sprite m_Icon;
    public required Label m_NickName;
    public required Label m_GuildName;
    public required Label m_Point;
    public required Node m_IsMine;

    public void Show(NetEventCollectionRankingInfo entry)
    {
        _Net = entry;
        UpdateGui();
    }

    public void InitGui() => (m_Rank.Text, m_NickName.Text, m_GuildName.Text, m_Point.Text) = ("-", "", "", "0");

    public void UpdateGui()
    {
        InitGui();
        m_IsMine.Active = false;
        if (_Net is not { } entry)
            return;
        m_Rank.Text = entry.rank != 0 ? NUtil.Grouped(entry.rank) : "- ";
        (m_NickName.Text, m_GuildName.Text) = (entry.nick_name ?? "", entry.guild_name ?? "");
        if (NDataManager.sm_Instance?.FindCardData((int)entry.master_card_index) is { } hero)
            (m_Icon.Atlas, m_Icon.SpriteName) = (hero.GetCardAtlas(), hero.GetCardSpriteName());
        m_Point.Text = NUtil.Grouped(entry.item_count);
        m_IsMine.Active = NUserInstance.sm_Instance is not null && entry.user_seq == NEncoder.StrToULong(NConfigManager.LastSessionKey);
    }
}
