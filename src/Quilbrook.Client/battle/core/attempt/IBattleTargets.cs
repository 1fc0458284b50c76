using System.Runtime.CompilerServices;
using Quilbrook.App;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Battle;

/// <summary>
/// What the modes' start and result replies change of a battle: the attempt, the repeat run, the account and its heroes,
/// which live as long as the session, so that a missing one is a fault, and the battle being fought and the player's side
/// in it, null outside one.
/// </summary>
public interface IBattleTargets
{
    /// <summary>The targets that answer now: the live ones, or those that a test recorded.</summary>
    static IBattleTargets Now => ReplyTargets.Of<IBattleTargets>();

    NStageInstance Stage { get; }

    NRepeatGameInven Run { get; }

    NUserInstance User { get; }

    NCardTroopInven Troops { get; }

    IBattleScene? Battle { get; }

    /// <summary>The player's side, whose heroes a report counts as standing or fallen.</summary>
    NCardManager? Deck { get; }

    /// <summary>
    /// The battle shows its clear after the wait, the entries of the items that its result lists copied meanwhile; outside a
    /// battle the player goes back to the lobby, unless a scene is loading.
    /// </summary>
    void ShowClear(float waitTime);

    /// <summary>A lost battle goes on: the game-over panel gives way, the player's side rises again and the controls are reset.</summary>
    void ResumeLostBattle();

    /// <summary>A hero that has gained a level shines on the field, where it stands, and is healed; its level is redrawn.</summary>
    void CelebrateLevelUp(NCardInstance hero);
}

internal sealed class LiveBattleTargets : IBattleTargets
{
    public NStageInstance Stage => ReplyTargets.Required(NStageInstance.sm_Instance);

    public NRepeatGameInven Run => ReplyTargets.Required(NRepeatGameInven.sm_Instance);

    public NUserInstance User => ReplyTargets.Required(NUserInstance.sm_Instance);

    public NCardTroopInven Troops => ReplyTargets.Required(NCardTroopInven.sm_Instance);

    public IBattleScene? Battle => NGameManager.sm_GameManager;

    public NCardManager? Deck => NDeckManager.sm_Instance;

    public void ShowClear(float waitTime)
    {
        if (NGameManager.sm_GameManager is { } battle)
        {
            ResultPanels.CopyRewardEntriesAhead(BattleStatus.Mode, Stage.ResultGameData);
            battle.StartRoutine(battle.SetGameStateCo(NGameState.NGameState_GameClear, waitTime));
        }
        else if (NSession.sm_Session?.IsLoadingScene() == false)
            NManagerBase.sm_BaseInstance?.ChangeSceneNotify(NSceneStage.SceneStage_Lobby);
    }

    public void ResumeLostBattle()
    {
        NPanelGameOver.sm_Instance?.RecoverScreen();
        if (NDeckManager.sm_Instance is { } side)
            side.StartRoutine(side.RebirthDeckCo());
        NTacticalSystemGui.sm_Instance?.InitTacticalPoint();
        NSceneGameRootGui.sm_Instance?.UpdateAutoRepeat();
    }

    private const string LevelUpEffect = "bundle/shape/effect/sceneEff/fx_levelUp.prefab";

    /// <summary>
    /// Has a level-up's glow kept ahead for each hero of the attempt's deck that may still gain a level, which a wave's clear
    /// celebrates, all at once; none where the mode's heroes earn nothing.
    /// </summary>
    public static void KeepLevelUpsAhead()
    {
        if (NStageInstance.sm_Instance?.HeroesThatMayRise is > 0 and var rising)
            BattleEffects.Load(LevelUpEffect)?.KeepCopiesAhead(rising);
    }

    public void CelebrateLevelUp(NCardInstance hero)
    {
        if (NDeckManager.sm_Instance?.FindPlayerStateInfo(hero.Card_Seq) is not { m_Player: var unit } record)
            return;
        if (BattleEffects.Load(LevelUpEffect)?.Instantiate(unit.Node) is not { } effect)
            return;

        effect.LocalPosition = Vector3.Zero;
        if (unit.m_PlayerState == NPlayerState.Enable)
        {
            unit.m_CardInstance?.m_CardExp = hero.m_CardExp;
            NCardManager.Refill(unit);
        }
        record.m_VitalGauge.Live?.UpdateLevel(0);
        NSceneGameRootGui.sm_Instance?.FindDeckInfoGui(unit)?.UpdateLevel(0);
    }

    [ModuleInitializer]
    internal static void Register() => ReplyTargets.SetLive<IBattleTargets>(new LiveBattleTargets());
}
