using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Guild;

/// <summary>
/// What the replies of the guild war and the castle change: besides the guild's store and the heroes the player lends, the
/// battle's attempt, and the castle's, gates' and war's screens, each null while it is closed.
/// </summary>
public interface IGuildWarTargets : IGuildSharedTargets
{
    /// <summary>The targets that answer now: the live ones, or those that a test recorded.</summary>
    static IGuildWarTargets Now => ReplyTargets.Of<IGuildWarTargets>();

    /// <summary>The battle being tried, and the result it leaves for the result screens.</summary>
    NStageInstance Stage { get; }

    IGuildCastleScreen? Castle { get; }

    IGuildGateScreen? Gates { get; }

    IGuildCampScreen? Camp { get; }

    IGuildHeroDetail? HeroDetail { get; }

    IGuildLentHeroList? LentHeroes { get; }

    IGuildSendDeck? SendDeck { get; }

    IGuildWarAttackScreen? Attack { get; }

    /// <summary>The dialog that asks for a match, which a war made ready closes.</summary>
    IClosable? Matching { get; }

    IGuildWarRewardTable? RewardTable { get; }

    IGuildRankPage? WarRanks { get; }

    IGuildWarContributionRank? ContributionRanks { get; }

    /// <summary>The war battle being fought, while one is.</summary>
    IGuildWarBattle? Battle { get; }

    /// <summary>Opens the last war's result, for the end of the war when <paramref name="checkEndOfWar"/> is set.</summary>
    void ShowWarResult(bool checkEndOfWar, NetGuildWarResult result, List<NetGuildWarRankInfo>? rankList);

    /// <summary>Goes back to the lobby, unless a scene is loading.</summary>
    void ReturnToLobby();
}
