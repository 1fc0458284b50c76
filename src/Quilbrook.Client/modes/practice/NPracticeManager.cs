/*
 * Stages a practice battle from two lists: the session's selected heroes and m_EnemyDeckList.
 * OnStart picks the stage and fills the enemy list with copies of the player's heroes before the
 * base class starts. Afterwards the dialog and the screen's buttons change the lists and start
 * SpawnInitCo, which rests both sides, spawns them again and returns the game to its beginning.
 */
using Quilbrook.App;
using Quilbrook.Assets;
using Quilbrook.Battle;
using Quilbrook.Heroes;
using Quilbrook.Net;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.Modes;

/// <summary>
/// A practice battle that no server hears of: the player's heroes against any heroes of the book, picked freely, which
/// can be reset, picked anew or copied onto the player's side at any time.
/// </summary>
public partial class NPracticeManager : NRealTurnGameManager
{
    private const string SpawnText = "Loading_Block_SpawnDeck";
    private const string TargetPick_Path = "bundle/gui/practice/NPraticeTargetPickDlg";

    public Template? m_PracticeTargetPickPreFab;

    /// <summary>The enemy's heroes, each at its place in the deck.</summary>
    public List<NCardInstance> m_EnemyDeckList = [];

    /// <summary>The scene plays behind the start-up's patching.</summary>
    public bool m_IsPatchGamePlay;

    public static NPracticeManager? sm_Instance => Current<NPracticeManager>.Instance;

    public List<NCardInstance> EnemyDeckList => m_EnemyDeckList;

    /// <summary>
    /// The ordinary game stage is ignored here, and without a session no stage is set at all.
    /// </summary>
    public override void SetCurrentStage(NSceneStage curStage)
    {
        if (curStage == SceneStage_Game || NSession.sm_Session is null)
            return;
        base.SetCurrentStage(curStage);
    }

    public virtual void OpenPracticeTagetPickDlg()
    {
        if (m_PracticeTargetPickPreFab is { } template)
            PushDialog(template);
    }

    /// <summary>Both sides take the field again, rested, with their gauges, and the fight begins anew.</summary>
    public IEnumerator SpawnInitCo()
    {
        List<Node?> followed = [];
        NLoadingBlockGui.OpenLoadingBlockGui(NUtil.Localize(SpawnText), 2);
        yield return null;
        // The bar's length is the number of heroes on both sides, such as 10 for five against
        // five.
        if (NSession.sm_Session is { } session)
            NLoadingBlockGui.SetSliderMax(session.m_SelectCardInstList.Count + m_EnemyDeckList.Count);
        if (Deck is { } deck)
        {
            // Must come before the spawn: it strips the units now standing of their buffs and
            // removes the old gauges, which are made anew afterwards.
            Rest(deck);
            yield return deck.SpawnGameViewCo();
            deck.CreateDeckGauge(true);
            Ready(deck, followed);
            deck.SetDeckEmotion(false);
        }
        if (Enemy is { } enemy)
        {
            Rest(enemy);
            yield return enemy.SpawnGameViewWave();
            enemy.CreateDeckGauge(true);
            foreach (var unit in enemy.StandingUnits)
            {
                // Each unit draws its own waits, about 3 to 5 for a skill and 5 to 8 for the
                // ultimate, so their first skills are spread out.
                if (unit.m_Ai is NBattleBehaviourAi ai)
                    (ai.m_UseSkillWaitTime, ai.m_UseUltiWaitTime) = (Rng.Range(3f, 5f), Rng.Range(5f, 8f));
            }
            Ready(enemy, followed);
            enemy.SetDeckEmotion(false);
        }
        NLoadingBlockGui.CloseLoadingBlockGui();
        // With nobody standing on either side, the camera keeps its present targets.
        if (followed is [_, ..])
            m_MainCamera?.SetChaseList(followed);
        Hud?.InitDeckInfoGuiAllPlayer();
        ClearTurnQueue();
        // Comes last, when both sides have their units, gauges and cooldowns and the turn queue is
        // empty.
        SetGameState(NGameState.NGameState_BattleBegin);
    }

    /// <summary>
    /// Brings back both sides, not just the enemy; a wait of 0 or less starts at once.
    /// </summary>
    public IEnumerator SpawnEnemyCo(float waitTime)
    {
        if (waitTime > 0)
            yield return Wait.Seconds(waitTime);
        yield return SpawnInitCo();
    }

    /// <summary>The enemy begins as a mirror of the player's side, slot for slot.</summary>
    private void MirrorPlayersSide()
    {
        m_EnemyDeckList.Clear();
        var troopNo = NCardTroopInven.sm_Instance?.SelectedTroopsNo ?? NTroopsNo.TroopsNo_1;
        foreach (var (index, hero) in (NSession.sm_Session?.m_SelectCardInstList ?? []).Index())
        {
            var copy = new NCardInstance(hero);
            // Deck slots count from 1, and 0 means that the hero has none in this troop. The third
            // hero, at index 2, then gets slot 3.
            if (copy.GetDeckSlotPos(TroopType.Troop_Base, troopNo) == 0)
                copy.SetDeckSlotPos(TroopType.Troop_Base, troopNo, (byte)(index + 1));
            m_EnemyDeckList.Add(copy);
        }
    }

    private static void Rest(NCardManager side)
    {
        // Walks a copy, so the loop survives a change to the standing units while buffs are
        // cleared.
        foreach (var unit in side.StandingUnits.ToList())
        {
            unit.m_Ability.ClearBuffInstALL();
            unit.m_Ability.FlushBuffInst();
        }
        side.DestroyDeckGauge();
    }

    /// <summary>
    /// Runs after the spawn, so that the cooldowns reset and the nodes collected for the camera are
    /// those of the new units.
    /// </summary>
    private static void Ready(NCardManager side, List<Node?> followed)
    {
        foreach (var unit in side.StandingUnits)
        {
            unit.m_SkillInven.ResetSkillCool();
            followed.Add(unit.Node);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // A template that is already set takes precedence over the loaded one.
        m_PracticeTargetPickPreFab ??= AssetLoader.LoadAsset<Template>(TargetPick_Path);
    }

    protected override void OnStart()
    {
        SetCurrentStage(m_IsPatchGamePlay ? SceneStage_PatchGamePlay : SceneStage_GameView);
        m_IsPatchGameMode = m_IsPatchGamePlay;
        // The enemy list has to be filled before the base class starts.
        MirrorPlayersSide();
        base.OnStart();
    }
}
