using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Modes;

// Why a match cannot start now, for the screens that offer the next one.
public partial class NArenaInven
{
    /// <summary>The reason a match cannot start now, localized, or the empty string when it can.</summary>
    public string GameStartErrorCheck()
    {
        if (
            !NUserInstance.CheckWealthBalance(
                WealthType.ChallengeTicket,
                NConstantsCS.FiveDefine.ChallengeTicketCount,
                out _,
                out var shortage
            )
        )
            return shortage;
        if (m_ArenaInfo is not { } season)
            return NUtil.Localize("ERROR_ARENA_INFO_REQUEST");
        if (season.game_state == ArenaGameState.EndGameAndCalc)
            return NUtil.Localize("ERROR_ARENA_SEASON_CALCULATE");
        if (!season.IsSeason)
            return NUtil.Localize("ERROR_ARENA_SEASON_NOT_PERIOD");
        if (LAST_ARENA_MATCH_MODE != 0 && GuildMatchRefusal(season) is { } refusal)
            return NUtil.Localize(refusal);
        if (season.IsSeason)
            return BansAHero(season) ? NUtil.Localize("Arena_CanNotJoinBanNationExist") : "";
        // The season ended while the deck was being looked at.
        return NUtil.Localize("ERROR_ARENA_START_SEASON_JOIN");
    }

    private static string? GuildMatchRefusal(NArenaInfo season) =>
        season.IsCalculate ? "ERROR_ARENA_CLEAR_CALCULATE"
        : NArenaInfoListGui.OwnGuildSeq is 0 ? "ERROR_GUILD_SEQ"
        : null;

    private static bool BansAHero(NArenaInfo season) =>
        NCardTroopInven.sm_Instance?.m_TroopDic.GetDeckCardList(TroopType.Troop_Arena, NTroopsNo.TroopsNo_1) is { } deck
        && deck.Exists(hero => hero.CardData is { } row && season.isBanCard(row.m_CardGroup));
}
