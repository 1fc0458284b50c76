using Quilbrook.Net;
using WebPacket;
using static Quilbrook.Data.NConstantsCS.GuildDefine;

namespace Quilbrook.Realm;

/// <summary>Finding guilds: by name, those that take the caller, the ranking by pages, and the log of the caller's guild.</summary>
public static class GuildListHandlers
{
    private const int Recommended = 5;

    public static GuildSearch.Response Search(Player player, GuildSearch.Request request) =>
        new() { guild_info = player.Guilds().Named(request.guild_name?.Trim()) is { } guild ? player.Transaction.Describe(guild) : null };

    /// <summary>Guilds with room whose conditions the caller meets, public ones first.</summary>
    public static GuildRecommendList.Response Recommend(Player player, GuildRecommendList.Request request)
    {
        var (level, power) = ((uint)player.Account.Level, player.DeckPower());
        return new()
        {
            guild_list =
            [
                .. player
                    .Guilds()
                    .All.Where(guild => guild.Members.Count < guild.Capacity)
                    .Where(guild => guild.Info.condition_user_level <= level && guild.Info.condition_user_battle_point <= power)
                    .OrderByDescending(guild => guild.Info.guild_autoreg)
                    .ThenByDescending(guild => guild.Info.guild_exp)
                    .Take(Recommended)
                    .Select(player.Transaction.Describe),
            ],
        };
    }

    /// <summary>A page of ten from the first rank asked, aligned to 1, 11, 21…; the own guild's page when asked for it.</summary>
    public static GuildRankList.Response Rank(Player player, GuildRankList.Request request)
    {
        var ranked = player.Guilds().Ranked().Take(RANK_COUNT_MAX).ToList();
        var first = request.isMyRank && player.Guild() is { } own ? ranked.IndexOf(own) : Math.Max(request.start_rank - 1, 0);
        first = first < 0 ? 0 : first / RANK_PAGE_MAX * RANK_PAGE_MAX;
        return new() { guild_list = [.. ranked.Skip(first).Take(RANK_PAGE_MAX).Select(player.Transaction.Describe)] };
    }

    /// <summary>
    /// The caller's guild's log, newest first, from the entries that the client already holds; of entries written at the same
    /// moment, as one call's, the one written later comes first.
    /// </summary>
    public static GuildHistory.Response History(Player player, GuildHistory.Request request) =>
        new()
        {
            guild_history_list =
            [
                .. player
                    .OwnGuild()
                    .History.AsEnumerable()
                    .Reverse()
                    .OrderByDescending(entry => entry.reg_time)
                    .Skip((int)Math.Min(request.idx, int.MaxValue))
                    .Take(HistoryPage)
                    .Select(entry => new NetGuildHistory
                    {
                        Sub_Cd = entry.Sub_Cd,
                        reg_time = GuildMembership.WholeSeconds(entry.reg_time),
                        History_Data = entry.History_Data,
                    }),
            ],
        };

    private const int HistoryPage = 30;
}
