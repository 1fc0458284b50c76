using Quilbrook.Data;
using Quilbrook.Guild;
using Quilbrook.Heroes;
using Quilbrook.Modes;
using Quilbrook.User;

namespace Quilbrook.Tools;

/// <summary>
/// What the game believes the account holds, in the lines of the realm's "holdings" order: currencies, the bag's counts by item
/// row, each hero's row, experience and transcendence, the guild's gold and the live duel's record of the season. A store that
/// has not come from the realm yet says nothing.
/// </summary>
internal static class Holdings
{
    public static string OfClient()
    {
        if (NUserInstance.sm_Instance is not { } user)
            return "";
        var lines = new List<string>();
        lines.AddRange(Currency.All.Select(currency => $"currency {currency.Type} {currency.Held(user)}"));
        lines.Add($"currency {WealthType.Stone} {user.WealthCount(WealthType.Stone)}");
        if (NItemInven.sm_Instance is { Dirty: false } bag)
        {
            lines.Add(Loaded("item"));
            lines.AddRange(
                bag.m_ItemMap.GroupBy(item => item.m_ItemIndex)
                    .OrderBy(row => row.Key)
                    .Select(row => $"item {row.Key} {row.Sum(item => (long)item.m_ItemCount)}")
            );
        }
        if (NCardTroopInven.sm_Instance?.m_TroopDic.GetDeckCardList() is { Count: > 0 } heroes)
        {
            lines.Add(Loaded("hero"));
            lines.AddRange(
                heroes
                    .OrderBy(hero => hero.Card_Seq)
                    .Select(hero => hero.BaseInfo)
                    .Select(hero => $"hero {hero.card_seq} {hero.card_index} {hero.card_exp} {hero.card_transcendence}")
            );
        }
        if (NGuildInven.sm_Instance?.MyGuildInst is { } guild)
            lines.AddRange(Loaded("guild"), $"guild gold {guild.Gold}");
        if (NChallengeInven.sm_Instance?.m_ManualPvpInfo is { m_SeasonID: not 0 } duel)
            lines.AddRange(
                Loaded("duel"),
                $"duel points {duel.PvpPoint}",
                $"duel wins {duel.m_WinCount}",
                $"duel losses {duel.m_LoseCount}",
                $"duel draws {duel.m_DrawCount}"
            );
        return string.Join('\n', lines);
    }

    /// <summary>The line that says the game has this store from the realm, even when it holds nothing.</summary>
    private static string Loaded(string kind) => $"loaded {kind} -";

    /// <summary>
    /// Where the two differ. Currencies that only one side counts are left out, and so are the bag, the heroes and the guild
    /// while the game has not loaded them.
    /// </summary>
    public static List<string> Differences(string client, string realm)
    {
        var (ours, theirs) = (Lines(client), Lines(realm));
        var loaded = ours.Keys.Where(key => KindOf(key) == "loaded").Select(key => key["loaded ".Length..]).ToHashSet();
        bool Compared(string key) =>
            ours.ContainsKey(key) && theirs.ContainsKey(key) || KindOf(key) != "currency" && loaded.Contains(KindOf(key));
        return
        [
            .. theirs
                .Keys.Union(ours.Keys)
                .Where(key => Compared(key) && ours.GetValueOrDefault(key) != theirs.GetValueOrDefault(key))
                .Select(key =>
                    $"{key}: the realm has {theirs.GetValueOrDefault(key) ?? "none"}, the game {ours.GetValueOrDefault(key) ?? "none"}"
                ),
        ];
    }

    private static string KindOf(string key) => key[..key.IndexOf(' ')];

    /// <summary>By "KIND NAME", the rest of each line.</summary>
    private static Dictionary<string, string> Lines(string text) =>
        text.Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split(' ', 3))
            .Where(words => words.Length == 3)
            .ToDictionary(words => $"{words[0]} {words[1]}", words => words[2]);
}
