/*
 * Queues the assets that a battle against another player needs. The methods marked LoadsBattle
 * serve the modes named there: they preload their screens and then register the opponent's models.
 * Duels and the arena share RegistRival, which takes the opponent record and the deck type, while
 * an invasion registers its troops and the heroes behind its defence weapons.
 */
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Modes;
using Quilbrook.Net;
using Quilbrook.User;
using static GameLoad.CachingType;

namespace Quilbrook.Assets;

public partial class NLoadingManager
{
    [LoadsBattle(NGameMode.Challenge, NGameMode.PvPFriend, NGameMode.PvPManual)]
    private void ChallengeRegist(NStageData stage)
    {
        Preload(Immortality, GameClearKey, "bundle/gui/challenge/NPanelChallengeIntroGuiPreFab.prefab");
        Preload(
            UseKeep,
            "bundle/gui/challenge/NPanelChallengeClearGuiPreFab.prefab",
            "bundle/gui/challenge/NPanelChallengeRewardGuiPreFab.prefab"
        );
        RegistRival(
            NChallengeInven.sm_Instance?.m_PvpEnemyInfo,
            stage.m_GameMode == NGameMode.PvPManual ? TroopType.Troop_PvpManual : TroopType.Troop_Pvp
        );
    }

    [LoadsBattle(NGameMode.Arena)]
    private void ArenaRegist(NStageData stage)
    {
        Preload(Immortality, GameClearKey);
        Preload(UseKeep, "bundle/gui/arena/NPanelArenaRewardGuiPreFab.prefab");
        RegistRival(NArenaInven.sm_Instance?.m_PvpEnemyInfo, TroopType.Troop_Arena);
    }

    [LoadsBattle(NGameMode.Invade)]
    private void InvadeRegist(NStageData stage)
    {
        Preload(UseKeep, "bundle/gui/invade/NPanelInvadeRewardGui.prefab");
        if (NInvadeInven.sm_Instance?.m_InvadeTargetInfo is not { m_TroopDic: { } troops } target)
            return;
        RegistCostumedOpponents(troops, TroopType.Troop_Invade);
        foreach (var row in target.m_WeaponList.Select(HeroOfWeapon).OfType<NCardData>())
            RegistPooledRow(row);
    }

    private static NCardData? HeroOfWeapon(NetInvadeWeapon weapon)
    {
        // The tool's row is found by adding the evolve step to the weapon's index, so index 100 at
        // step 2 looks up 102. A step above the maximum is held at the maximum, and one below 0 at
        // 0.
        var evolve = Maths.Clamp<int>(weapon.evolve, 0, NConstantsCS.InvadeDefine.INVADE_WEAPON_MAX_EVOLVE);
        var tool = NDataManager.sm_Instance?.FindInvadeDefenceToolData((int)weapon.weapon_idx + evolve);
        return tool is null ? null : NDataManager.sm_Instance?.FindCardData(tool.m_CardIndex) ?? tool.CardData;
    }

    private void RegistRival(NPvpEnemyInfo? rival, TroopType deckType)
    {
        // A missing or empty deck ends the work here, so not even the two leaders are registered.
        if (rival?.m_TroopDic?.GetDeckCardList(deckType) is not [_, ..] deck)
            return;
        RegistLeader(NUserInstance.sm_Instance?.MasterCardInst);
        RegistLeader(rival.m_MasterCardInst);
        foreach (var hero in deck)
            RegistFighter(hero, PlainModelOf(hero), hero.IsSuccessor);
    }
}
