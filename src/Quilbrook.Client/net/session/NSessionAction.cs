/*
 * Gives the values that NSession.SessionAction carries from one screen to the next.
 */
namespace Quilbrook.Net;

/// <summary>Why the next screen is being opened.</summary>
public enum NSessionAction
{
    /// <summary>
    /// Zero, so a session whose action was never set reads as this.
    /// </summary>
    SessionAction_None = 0,
    SessionAction_ByGui = 1,
    SessionAction_TroopIn = 2,
    SessionAction_TroopOut = 3,
    SessionAction_TroopMove = 4,
    SessionAction_SerialPurchase = 5,
    SessionAction_NextAdventure = 6,
    SessionAction_RandLevel = 7,
    /// <summary>
    /// The numbering jumps from 7 to 10 here, so a member added above without a value would become
    /// 8.
    /// </summary>
    SessionAction_GuildCastleEdit = 10,
    SessionAction_GuildWatch = 11,
    SessionAction_BookDetail = 12,
    SessionAction_Invade = 13,
    SessionAction_Visit = 14,
    SessionAction_InvadeLog = 15,
    SessionAction_ChallengeDeckEdit = 17,
    SessionAction_CollectToAdventure = 19,
    SessionAction_HeroDetail = 20,
    SessionAction_SkipTuto = 22,
    SessionAction_CombineLottery = 23,
    SessionAction_CharmEnhance = 24,
    SessionAction_CheckEventEnabel = 25,
}
