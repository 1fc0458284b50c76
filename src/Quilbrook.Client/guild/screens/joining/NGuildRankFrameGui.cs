using Quilbrook.App;

namespace Quilbrook.Guild;

/// <summary>The guild ranking, a page of ten at a time.</summary>
public partial class NGuildRankFrameGui : NAddScrollViewItem, IGuildRankList
{
    private const float FirstRowDelay = 0.1f;
    private const float RowDelay = 0.05f;

    public Label? m_TxPage;

    public static NGuildRankFrameGui? sm_Instance => Current<NGuildRankFrameGui>.Instance;

    public void UpdateGuildRankFrameGui()
    {
        UnActiveChild();
        if (NGuildInven.sm_Instance is not { } guilds)
        {
            m_TxPage?.Text = "";
            return;
        }
        foreach (var (place, guild) in guilds.RankList.Index())
            if (AddItemSelf<NGuildRankObjGui>() is { } row)
            {
                row.m_GuildInfo = guild;
                row.UpdateGuildSRObjGui();
                row.StartRoutine(row.ShowUpCo(FirstRowDelay + RowDelay * place));
            }
        RepositionGrid();
        ResetPosition();
        m_TxPage?.Text = NEncoder.Int32ToStr(guilds.GetRankPage());
    }

    /// <param name="step">Back (below 0), the same page (0) or forward (above 0).</param>
    public void ReqRankList(int step)
    {
        if (NGuildInven.sm_Instance?.Request_GuildRankList(step, false, true) != true)
            UpdateGuildRankFrameGui();
    }

    protected override void OnStart()
    {
        base.OnStart();
        ReqRankList(0);
    }
}

/// <summary>The frame of the season ranking, whose layout is all it shows.</summary>
public partial class NGuildSeasonRankFrameGui : NAddScrollViewItem
{
    public static NGuildSeasonRankFrameGui? sm_Instance => Current<NGuildSeasonRankFrameGui>.Instance;
}

/// <summary>The frame of the ordinary ranking, whose layout is all it shows.</summary>
public partial class NGuildNormalRankFrameGui : NAddScrollViewItem
{
    public static NGuildNormalRankFrameGui? sm_Instance => Current<NGuildNormalRankFrameGui>.Instance;
}
