/*
 * Finds the formation, slot and formation level that apply to a unit. StanceOf takes the troop
 * from the deck screen that is open, and from the running battle only where the screen names no
 * troop. Both ways end in StanceIn, which reads the formation from the troop inventory and the
 * slot from the hero. StanceOf checks that the inventory exists before it calls them, and the
 * helpers rely on that. A level of 0 travels back as a mark that StanceOf replaces by the player's
 * own level.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.Battle;

public partial class NCardManager
{
    /// <summary>A hero's place in a formation. Level 0 stands for the player's own level of that formation.</summary>
    private readonly record struct Stance(NFormationType Formation, byte Slot, int Level);

    /// <summary>
    /// A unit's place: in the deck that the screen shows, or in the one that fights. Level 0 is the player's own level of the
    /// formation; none where the game knows no troops yet.
    /// </summary>
    private static Stance StanceOf(NPlayer nPlayer)
    {
        if (nPlayer.m_CardInstance is not { } hero || NCardTroopInven.sm_Instance is null || NSession.sm_Session is not { } session)
            return default;

        // This tells the side only; whether the hero is owned is a separate question that
        // StanceInBattle asks through IsOwned.
        var isHero = nPlayer.m_TeamFlag == NTeamFlag.User;
        var stance =
            TroopShownOn(session.m_SceneStage) is { } shown ? StanceOnScreen(hero, shown, isHero)
            : BattleStatus.Exists ? StanceInBattle(hero, session.GetStageTroopType(), isHero)
            : default;
        // On a Troop_Base screen a unit of the user's side arrives with level 0 and gets the
        // player's level, while one of another side arrives with 1 and keeps it.
        return stance.Level == 0 && stance.Formation != NFormationType.FormationType_None
            ? stance with
            {
                Level = NUserInstance.sm_Instance?.GetCampTypeLevel(stance.Formation) ?? 0,
            }
            : stance;
    }

    /// <summary>
    /// Null sends StanceOf on to the battle, so a screen added here hides the battle's stance while
    /// it is open.
    /// </summary>
    private static TroopType? TroopShownOn(NSceneStage screen) =>
        screen switch
        {
            SceneStage_Hero or SceneStage_Aventure or SceneStage_Daily => TroopType.Troop_Base,
            SceneStage_Guild => TroopType.Troop_GuildGate,
            SceneStage_GuildDeck => TroopType.Troop_GuildWar,
            SceneStage_Invade => TroopType.Troop_Invade,
            SceneStage_InfiniteSelect or SceneStage_InfinityDeck => TowerTroop,
            SceneStage_Survival or SceneStage_SurvivalDeck => TroopType.Troop_DeathTemple,
            SceneStage_Challenge or SceneStage_ChallengeDeck => TroopType.Troop_Pvp,
            SceneStage_Story or SceneStage_StoryDeck => TroopType.Troop_Story,
            SceneStage_Raid or SceneStage_RaidDeck => TroopType.Troop_Raid,
            SceneStage_RoadTrial or SceneStage_RoadTrialDeck => TroopType.Troop_RoadTrial,
            SceneStage_Arena or SceneStage_ArenaDeck => TroopType.Troop_Arena,
            SceneStage_Babel or SceneStage_BabelDeck => TroopType.Troop_Babel,
            SceneStage_ChallengeManual or SceneStage_ChallengeManualDeck => TroopType.Troop_PvpManual,
            _ => null,
        };

    /// <summary>
    /// The side matters for Troop_Base alone; the other troops use the hero's own troop number.
    /// </summary>
    private static Stance StanceOnScreen(NCardInstance hero, TroopType troop, bool isHero) =>
        troop switch
        {
            TroopType.Troop_GuildGate => StanceAtGate(hero, 0),
            TroopType.Troop_Base => StanceIn(hero, troop, TroopNoOf(hero, troop, isHero), hero.Card_Seq, isHero ? 0 : 1),
            _ => StanceIn(hero, troop, hero.GetTroopNo(troop), hero.Card_Seq, 0),
        };

    private static Stance StanceInBattle(NCardInstance hero, TroopType troop, bool isHero)
    {
        var troopNo = TroopNoOf(hero, troop, isHero);
        // The card sequence is 0 here, where the screens pass the hero's own.
        var stance = StanceIn(hero, troop, troopNo, 0, isHero ? 0 : 1);
        if (IsOwned(hero))
            return stance;

        return RivalStance(hero, troopNo, stance);
    }

    /// <summary>How a hero of the other side stands: in its owner's formation where the mode knows it, else as it would stand here.</summary>
    private static partial Stance RivalStance(NCardInstance hero, NTroopsNo troopNo, Stance stance);

    private static Stance StanceAtGate(NCardInstance hero, int levelWithoutCastle)
    {
        var stance = StanceIn(
            hero,
            TroopType.Troop_GuildGate,
            hero.GetTroopNo(TroopType.Troop_GuildGate),
            hero.Card_Seq,
            levelWithoutCastle
        );
        // A castle level, where there is one, replaces the level passed in; without one that level
        // stands.
        return BattleGuild.CastleCampLevel(hero, stance.Formation) is { } level ? stance with { Level = level } : stance;
    }

    private static Stance StanceIn(NCardInstance hero, TroopType troop, NTroopsNo troopNo, ulong cardSeq, int level) =>
        new(NCardTroopInven.sm_Instance!.GetCampFormation(troop, troopNo, cardSeq), hero.GetDeckSlotPos(troop, troopNo), level);

    /// <summary>
    /// The user's side follows the troop number that the inventory holds for this troop; other
    /// units follow the number kept for their own card.
    /// </summary>
    private static NTroopsNo TroopNoOf(NCardInstance hero, TroopType troop, bool isHero) =>
        isHero ? NCardTroopInven.sm_Instance!.GetTroopsNo(troop) : hero.GetTroopNo(troop);
}
