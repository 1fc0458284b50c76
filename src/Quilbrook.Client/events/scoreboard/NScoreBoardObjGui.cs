using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Items;
using Quilbrook.Net;
using static Quilbrook.Data.ArenaSurvivalState;

namespace Quilbrook.Events;

/// <summary>One mode of the score board: its score, rank, grade and reward, and whether the reward is there to claim.</summary>
public partial class NScoreBoardObjGui : Component
{
    public NetScoreBoardInfo? m_Net;
    public bool m_NeedUpdate = true;
    public required Sprite m_spContent;

    /// <summary>For the challenge, the temple, the arena, the guild arena and the guild war, in this order.</summary>
    public List<string> m_ContentSpriteName = [];

    public required Label m_lbContent;
    public required Label m_lbScore;
    public required Label m_lbRatio;
    public required Label m_lbGrade;
    public required NUpdateCardInstInfo m_RewardCard;
    public required NUpdateItemInfo m_RewardItem;
    public required Node m_NotExitReward;
    public required Node m_RewardAble;
    public required Node m_Rewarded;

    public NetScoreBoardInfo? Net
    {
        get => m_Net;
        set => (m_Net, m_NeedUpdate) = (value, true);
    }

    protected override void OnFrame()
    {
        if (!m_NeedUpdate)
            return;
        m_NeedUpdate = false;
        UpdateGui();
    }

    public void UpdateGui()
    {
        if (m_Net is not { } record)
            return;
        var sprite = ModeIndex(record.type) is { } index ? m_ContentSpriteName.ElementAtOrDefault(index) ?? "" : "";
        m_spContent.Node.Active = sprite != "";
        m_spContent.SpriteName = sprite;
        m_lbContent.Text = NUtil.Localize($"ScoreBoard_{record.type}");
        m_lbScore.Text = ScoreText(record);
        m_lbRatio.Text = RateText(record);
        m_lbGrade.Text = record.grade == NScoreBoardGrade.None ? "-" : record.grade.ToString();
        var reward = NDataManager.sm_Instance?.FindRewardData((int)record.rewardIndex);
        RewardPreview.Show(reward, m_RewardItem, m_RewardCard);
        m_NotExitReward.Active = reward is null;
        m_RewardAble.Active = reward is not null && !record.isGetReward;
        m_Rewarded.Active = reward is not null && record.isGetReward;
    }

    private static int? ModeIndex(NScoreBoardType type) =>
        type switch
        {
            NScoreBoardType.Pvp => 0,
            NScoreBoardType.DeathTemple => 1,
            NScoreBoardType.ArenaUser => 2,
            NScoreBoardType.ArenaGuild => 3,
            NScoreBoardType.GuildWar => 4,
            _ => null,
        };

    /// <summary>The guild arena tells how far the guild got; the others their score, "-" without one.</summary>
    public static string ScoreText(NetScoreBoardInfo record) =>
        record.type == NScoreBoardType.ArenaGuild
            ? record.arenaGuildState switch
            {
                None => "-",
                MainGame_1_Day or MainGame_2_Day or MainGame_3_Day => NUtil.Localize("ScoreBoardArenaResult_MainGame"),
                var state => NUtil.Localize($"ScoreBoardArenaResult_{state}"),
            }
        : record.score == 0 ? "-"
        : NUtil.Grouped(record.score);

    /// <summary>Below 1 % the rate shows as it is, above it to the whole number, halves to the even one.</summary>
    public static string RateText(NetScoreBoardInfo record) =>
        record.type == NScoreBoardType.ArenaGuild || record.rankRate <= 0 ? "-"
        : record.rankRate < 1 ? $"{record.rankRate}%"
        : $"{Math.Round(record.rankRate, MidpointRounding.ToEven)}%";

    public void OnClick_Reward()
    {
        if (m_Net is { isGetReward: false } record && NDataManager.sm_Instance?.FindRewardData((int)record.rewardIndex) is not null)
            NSession.Request(session => session.Process_ScoreBoardReward(record.type));
    }
}
