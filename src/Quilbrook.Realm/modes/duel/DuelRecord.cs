using Quilbrook.Net;
using static Quilbrook.Data.NConstantsCS.Pvp;

namespace Quilbrook.Realm;

/// <summary>An account's live-duel standing in the league's season, and the duel it is in.</summary>
public sealed class DuelRecord : PlayerState
{
    public ulong Season;
    public uint Points = DEFUALT_LP;
    public uint Wins;
    public uint Losses;
    public uint Draws;
    public ushort WinStreak;
    public ushort LossStreak;

    /// <summary>The duel that was started: its opponent, room and the points before it.</summary>
    public ulong Opponent;
    public ulong Room;
    public uint PointsBefore;

    /// <summary>The record, begun again when a new season has started. Every player stands in the live duel's season.</summary>
    public static DuelRecord Of(Player player, LeagueSeason season)
    {
        var record = player.State<DuelRecord>();
        if (record.Season == season.Id)
            return record;
        (record.Season, record.Points, record.Wins, record.Losses, record.Draws) = (season.Id, DEFUALT_LP, 0, 0, 0);
        (record.WinStreak, record.LossStreak) = (0, 0);
        return record;
    }

    public void Count(NGameResult result, int gain)
    {
        Points = (uint)Math.Max(0, Points + gain);
        switch (result)
        {
            case NGameResult.WIN:
                (Wins, WinStreak, LossStreak) = (Wins + 1, (ushort)(WinStreak + 1), 0);
                break;
            case NGameResult.DRAW:
                Draws++;
                break;
            case not NGameResult.NONE:
                (Losses, LossStreak, WinStreak) = (Losses + 1, (ushort)(LossStreak + 1), 0);
                break;
        }
    }
}
