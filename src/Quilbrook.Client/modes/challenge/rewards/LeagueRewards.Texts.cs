namespace Quilbrook.Modes;

/// <summary>How the reward tables show the ranks that a row covers.</summary>
public static class LeagueRewardsTexts
{
    extension(LeagueRewards)
    {
        /// <summary>A rank, or a range of ranks.</summary>
        public static string RankText(NRewardPvpData row, string rangeFormat) =>
            row.m_RankMin != 0 && row.m_RankMin < row.m_RankMax
                ? string.Format(Invariant.Culture, rangeFormat, row.m_RankMin, row.m_RankMax)
                : row.m_RankMax.ToString(Invariant.Culture);
    }
}
