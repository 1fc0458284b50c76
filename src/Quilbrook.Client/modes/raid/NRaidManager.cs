/*
 * Runs two raid scenes. NRaidManager opens the raid's root panel and leads to the deck scene,
 * while NRaidDeckManager reuses the hero manager for the raid troop, with its stage pinned to the
 * raid deck. Going back takes the earlier stage from the session, or the lobby when there is none.
 */
using Quilbrook.App;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.Modes;

/// <summary>Runs the raid scene, where the player picks a boss and attacks it.</summary>
public partial class NRaidManager : NManagerBase
{
    public const string RootGui_Path = "bundle/gui/raid/NSceneRaidRootGui_Global";

    public static NRaidManager? sm_Instance => Current<NRaidManager>.Instance;

    public void ChangeToPreStage()
    {
        // A repeated press during a fade must not take a second stage off the session, so the
        // check comes before PopSceneStage.
        if (IsScreenFadePresent())
            return;
        LoadToSceneStage(NSession.sm_Session?.PopSceneStage() ?? SceneStage_Lobby);
    }

    public void ChangeToRaidDeck() => LoadToSceneStage(SceneStage_RaidDeck);

    public override void OnBackKey() => ChangeToPreStage();

    protected override void OnCreate()
    {
        (m_MainGuiPath, m_TopMenu) = (RootGui_Path, NTopMenu.TopMenu_RC_R_RS1_RS2_RS3_C);
        base.OnCreate();
    }

    protected override void OnStart()
    {
        SetCurrentStage(SceneStage_Raid);
        base.OnStart();
        NUserInstance.sm_Instance?.ProcessTutorial();
    }
}

/// <summary>Runs the scene in which the raid deck is put together.</summary>
public partial class NRaidDeckManager : NRtHeroManager
{
    public static NRaidDeckManager? sm_RaidDeckInst => Current<NRaidDeckManager>.Instance;

    public override TroopType GetTroopType() => TroopType.Troop_Raid;

    /// <summary>
    /// The argument is ignored: whatever stage the caller names, the base is given the raid deck.
    /// </summary>
    public override void SetCurrentStage(NSceneStage curStage) => base.SetCurrentStage(SceneStage_RaidDeck);

    protected override void OnStart()
    {
        base.OnStart();
        if (NCardTroopInven.sm_Instance is { } troops)
            SetSpawnDeckList(troops.SelectedTroopsNo);
    }
}
