using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Guild;
using Quilbrook.Net;

namespace Quilbrook.Heroes;

// The guild's part of the heroes' rules: what its war bans, the formation of a castle's gate, and who may change a
// castle's deck and when.
public static partial class HeroBans
{
    public static bool ByEnemyGuild(NCardData row) =>
        row.m_Country != NCountry.None
        && (int?)NGuildInven.sm_Instance?.m_GuildWarInst?.m_NetGuildWarInfo?.enemy_guild_ban_country == (int)row.m_Country;
}

public partial class NCardTroopInven
{
    private static partial NFormationType GateFormation(ulong defender)
    {
        if (NGuildInven.sm_Instance is not { } guilds)
            return NFormationType.FormationType_None;

        NGuildCastleInstance?[] castles =
        [
            guilds.MyGuildInst?.m_GuildCastleInst,
            guilds.Find_GuildInst(guilds.EnemyGuildSeq)?.m_GuildCastleInst,
        ];
        var castle = Array.Find(castles, castle => castle?.m_TroopDic.FindCardInst(defender) is not null);
        return castle?.GetDeckCampType(NConfigManager.LastGuildGate) ?? NFormationType.FormationType_None;
    }

    private static partial string? WhyNotInCastle() =>
        NGuildInven.sm_Instance switch
        {
            not { IsMaster: true } => "Guild_Troop_Auth_Master",
            { MyGuildInst.War_State: NGuildWarState.War } => "Guild_Troop_Impossible_GuildWar",
            _ => null,
        };
}

public partial class NPanelAutoDeckDlg
{
    private static partial bool GuildWarBans(NCardData row) =>
        NGuildInven.sm_Instance?.MyGuildInst?.War_State is NGuildWarState.Ready or NGuildWarState.War && HeroBans.ByEnemyGuild(row);
}

public readonly partial record struct HeroRefusal
{
    public static HeroRefusal GuildAtWar =>
        When(NGuildInven.sm_Instance?.MyGuildInst?.War_State == NGuildWarState.War, "Guild_Troop_Impossible_GuildWar");

    /// <summary>During these actions the deck is the guild castle's, which only its master may change, and not in a war.</summary>
    public static HeroRefusal[] InCastle(params ReadOnlySpan<NSessionAction> actions) =>
        NSession.sm_Session is { } session && actions.Contains(session.m_SessionAction)
            ? [When(NGuildInven.sm_Instance?.IsMaster != true, "Guild_Troop_Auth_Master"), GuildAtWar]
            : [];
}
