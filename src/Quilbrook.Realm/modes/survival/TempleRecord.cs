namespace Quilbrook.Realm;

/// <summary>The account in the death temple: its league points, its best run of the season, and a run that was left.</summary>
public sealed class TempleRecord : PlayerState
{
    public ulong SeasonId;
    public uint LeaguePoints;
    public uint BestPoint;
    public uint BestWave;
    public uint BestPlayTime;
    public uint LeftWave;
    public uint LeftScore;
    public uint RewardWaiting;
    public uint RewardRow;

    /// <summary>The last season that the account took part in, and its league points when that season ended.</summary>
    public ulong LastSeasonId;
    public uint LastSeasonPoints;

    /// <summary>The last season still has to be ranked for its reward.</summary>
    public bool LastSeasonUnsettled;

    /// <summary>The rows of the rewards for first reaching a tier's league points, which the account has been sent.</summary>
    public List<int> TierRewardsSent = [];

    /// <summary>The waves that the running battle has reported cleared.</summary>
    public int WavesCleared;

    /// <summary>A new season starts the account again, and keeps the standing of the last one that it took part in.</summary>
    public TempleRecord For(ulong season)
    {
        if (SeasonId == season)
            return this;
        if (SeasonId != 0 && (LeaguePoints > 0 || BestPoint > 0))
            (LastSeasonId, LastSeasonPoints, LastSeasonUnsettled) = (SeasonId, LeaguePoints, true);
        (SeasonId, LeaguePoints, BestPoint, BestWave, BestPlayTime, LeftWave, LeftScore) = (season, 0, 0, 0, 0, 0, 0);
        return this;
    }

    /// <summary>The league points with which the account ended a season, none when it did not take part.</summary>
    public uint? FinalPoints(ulong season) =>
        SeasonId == season && (LeaguePoints > 0 || BestPoint > 0) ? LeaguePoints
        : LastSeasonId == season ? LastSeasonPoints
        : null;
}
