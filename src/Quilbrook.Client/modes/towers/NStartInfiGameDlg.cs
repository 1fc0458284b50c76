/*
 * Shows one tower floor before it is played and sends the request that starts it. The static
 * stage, tower and floor are read from OnStart onwards, so the opener has to set them first.
 * OnCreate collects the card slots of the formation layouts; OnStart then fills the labels, sums
 * the enemy's power and draws the deck against it. A click on start checks the deck and goes on to
 * the static StartInfiDungeon, which works out the stage and sends the request of the chosen
 * tower. The static helpers need no open dialog, and NTowerContinueDlg shares the tower, the
 * floor, FirstStage and AskForDeck.
 */
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Modes;

/// <summary>Before a tower floor: its foes and reward, the tower deck in its formation, and its power against the enemy's.</summary>
public partial class NStartInfiGameDlg : NGuiBase, ITroopChoice
{
    public const string Path = NConstants.NStartInfiGameDlgPreFab_Path;

    /// <summary>What the opener gives: the floor's stage, the tower, and the floor from 0.</summary>
    public static NStageData? sm_TryStageData;
    public static bool sm_IsAngelTower = true;
    public static int sm_Floor;

    public required Sprite m_JoinWealth;
    public required Label m_JoinWealthCnt;
    public required Label m_StageName;
    public required Label m_TroopName;
    public required Label m_lbCampName;
    public required Label m_lbMyDeckTroopPower;
    public required Label m_lbDeckTotalPower;

    /// <summary>One layout of hero cards for each formation, in order.</summary>
    public Node[] m_CampDecks = [];
    /// <summary>
    /// Runs parallel to m_CampDecks: the list at an index holds the card slots of the layout at
    /// that index. InitCampList fills it.
    /// </summary>
    public List<NUpdateCardInstInfo>[] m_CampCardList = [];
    public List<NUpdateCardInstInfo> m_CardInfos = [];
    public required NStageMonsterFrame m_StageMonsterFrame;
    public required NInfiniteRewardBlock m_RewardBlock;
    public NFormationType m_SelectTroopCamp = NFormationType.FormationType_32;
    /// <summary>
    /// Stays 0 when there is no stage or the stage has no wave, and the deck is then compared with
    /// 0.
    /// </summary>
    public int m_EnemyTotalPower;
    public Sprite? m_spPowerArrow;
    public Node? m_SkillMacro;

    public static NStartInfiGameDlg? sm_Instance => Current<NStartInfiGameDlg>.Instance;

    /// <summary>The deck of the tower that the store looks at.</summary>
    public static TroopType TowerTroop =>
        NInfiniteInven.sm_Instance is { IsAngelTower: false } ? TroopType.Troop_Dragon : TroopType.Troop_Tower;

    /// <summary>
    /// Falls back to 1 while no stage is set, which is also the case once OnDestroy has cleared it.
    /// </summary>
    public static int NeedCrystal => sm_TryStageData?.m_NeedCrystal ?? 1;

    /// <summary>
    /// Looked up again at each use, so a changed deck is seen without a refresh. A missing
    /// inventory gives an empty list, which the callers treat like a deck without heroes.
    /// </summary>
    private static List<NCardInstance> Deck =>
        NCardTroopInven.sm_Instance?.m_TroopDic.GetDeckCardList(TowerTroop, NTroopsNo.TroopsNo_1) ?? [];

    /// <summary>
    /// Has to run before UpdateChangeTroopNo, which picks its slots from the lists made here.
    /// Inactive children are included because the slots are switched off whenever they hold no
    /// hero. No layout has the index -1, so none is picked yet.
    /// </summary>
    public void InitCampList()
    {
        m_CampCardList = Array.ConvertAll(m_CampDecks, layout => layout.GetAllInChildren<NUpdateCardInstInfo>(includeInactive: true));
        NUtil.ShowOnly(m_CampDecks, -1);
    }

    /// <summary>
    /// Needs m_EnemyTotalPower to be complete, since one comparison with it decides the colour of
    /// both labels and the key of the difficulty text.
    /// </summary>
    public void UpdateDeckPowerInfo()
    {
        var power = NCardManager.GetTotalDeckBattleAbility(Deck, null, true, NTeamFlag.User);
        var verdict = NUtil.ComparePowerIndex(power, m_EnemyTotalPower);
        var color = NUtil.PowerColor(verdict);
        (m_lbMyDeckTroopPower.Text, m_lbMyDeckTroopPower.Color) = (NUtil.Grouped(power), color);
        m_spPowerArrow?.Node.Active = false;
        (m_lbDeckTotalPower.Text, m_lbDeckTotalPower.Color) = (NUtil.Localize($"Combat_LevelOfDifficulty_{verdict}"), color);
    }

    /// <summary>Shows the tower deck in its formation.</summary>
    public void UpdateChangeTroopNo()
    {
        // A deck without a stored formation is named after FormationType_32, the same value that
        // m_SelectTroopCamp starts with.
        var formation = NCardTroopInven.sm_Instance?.GetCampFormation(TowerTroop, NTroopsNo.TroopsNo_1) ?? default;
        if (formation == default)
            formation = NFormationType.FormationType_32;
        // A level of 0, like a missing user, shows as Lv.1.
        var level = Math.Max(NUserInstance.sm_Instance?.GetCampTypeLevel(formation) ?? 1, 1);
        m_lbCampName.Text = $"{NConstants.GetCampName(formation)} Lv.{level}";
        // Formation numbers count from 1 and layouts from 0: number 3 picks index 2. The clamp
        // keeps the index within 0 to 4, so number 0 gives 0 and number 7 gives 4. Without any
        // layouts the lookup below yields an empty list.
        var shown = m_CampDecks.Length == 0 ? 0 : Maths.Clamp((int)m_SelectTroopCamp - 1, 0, 4);
        NUtil.ShowOnly(m_CampDecks, shown);
        m_CardInfos = m_CampCardList.ElementAtOrDefault(shown) ?? [];
        // The slots are emptied and hidden before placing, so one that the new deck doesn't fill
        // can't keep the hero it showed before.
        foreach (var card in m_CardInfos)
        {
            card.Card_Inst = null;
            card.Node.Active = false;
        }
        DeckCards.Place(m_CardInfos, Deck, TowerTroop);
        UpdateDeckPowerInfo();
    }

    /// <summary>
    /// Does nothing without both inventories. A floor can be started from the tower scene or from
    /// the result buttons after a battle; with neither present the click has no effect.
    /// </summary>
    public void OnClick_StartInfiDungeon()
    {
        if (NCardTroopInven.sm_Instance is not { } troops || NItemInven.sm_Instance is null)
            return;
        // Set before the deck is checked, so team 1 stays selected even when the player is sent
        // off to arrange it.
        troops.SelectedTroopsNo = NTroopsNo.TroopsNo_1;
        if (Deck.Count == 0)
            AskForDeck();
        else if (NInfiniteSelectManager.sm_Instance is not null || Current<NGameResultButtonContainer>.Instance is not null)
            StartInfiDungeon();
    }

    /// <summary>Starts the floor, in the tower of the scene or, after a battle, of the floor played last.</summary>
    public static void StartInfiDungeon()
    {
        // Asked for before the attempt is checked, because FirstStage also stores the offset that
        // later battles rely on.
        var begin = FirstStage(sm_IsAngelTower);
        if (NStageInstance.sm_Instance is not { } attempt)
            return;
        NInfiniteInven.sm_Instance?.LastTryFloor = sm_Floor;
        // The floor is an offset from the tower's first stage: with a first stage of 500, floor 4
        // looks up stage 504. It has to be in place before the request is sent. Without the data
        // manager the earlier TryStageData stays.
        if (NDataManager.sm_Instance is { } data)
            attempt.TryGameData.TryStageData = data.FindStageData(begin + sm_Floor);
        if (sm_IsAngelTower)
            attempt.SendStartInfinityTowerGame();
        else
            attempt.SendStartInfinityDragonGame();
    }

    /// <summary>The first floor's stage of the scene's pattern, remembered for the battles that follow.</summary>
    public static int FirstStage(bool isAngel)
    {
        // Outside the tower scene the pattern can't be asked, so the offset stored by the last
        // call made there is used, or 0 without an inventory. In that case isAngel plays no part.
        if (NInfiniteSelectManager.sm_Instance is not { } manager)
            return NInfiniteInven.sm_Instance?.m_StageOffset ?? 0;
        var begin = manager.GetPatternStageIndex(isAngel);
        NInfiniteInven.sm_Instance?.m_StageOffset = begin;
        return begin;
    }

    /// <summary>
    /// The scene changes only through the box's callback, not when the box is opened.
    /// </summary>
    public static void AskForDeck() =>
        NOkMessageBox.Show(
            NUtil.Localize("Label_InfiDungeon_Arrange"),
            () => NManagerBase.sm_BaseInstance?.ChangeToStage(NSceneStage.SceneStage_InfinityDeck)
        );

    /// <summary>
    /// Goes to the deck scene at once, without the message that AskForDeck shows first.
    /// </summary>
    public void OnNotifyNoDeckInfinityGame() => NManagerBase.sm_BaseInstance?.ChangeToStage(NSceneStage.SceneStage_InfinityDeck);

    /// <summary>
    /// During a battle the heroes can't be reached: the player gets a message and the dialog stays
    /// as it is. Otherwise the return is arranged before the tower scene is asked to change the
    /// deck.
    /// </summary>
    public void OnClick_ChangeHero()
    {
        if (NSession.sm_Session?.m_SceneStage == NSceneStage.SceneStage_Game)
        {
            NOkMessageBox.Notify("Message_InGame_Cant_To_Hero");
            return;
        }
        ReturnHere();
        NInfiniteSelectManager.sm_Instance?.ChangeTowerDeck();
    }

    public void OnClick_SkillMacro() => NManagerBase.sm_BaseInstance?.PushDialog("bundle/gui/hero/NPanelSkillMacroDlg");

    /// <summary>
    /// Makes the same deck check as the start button, but leaves the start itself to the dialog it
    /// pushes, which reads the tower and floor from the static fields here.
    /// </summary>
    public void OnClick_ContinueDlg()
    {
        if (Deck.Count == 0)
            AskForDeck();
        else
            NManagerBase.sm_BaseInstance?.PushDialog(NConstants.NTowerContinueDlg_Path);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        InitCampList();
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_TroopName.Text = NUtil.Localize(sm_IsAngelTower ? "Label_Infi_AngelTower" : "Label_Infi_DragonTower");
        if (sm_TryStageData is { } stage)
        {
            m_StageName.Text = NUtil.Localize(
                sm_IsAngelTower ? "Fomat_Infi_AngelTower_Floor" : "Fomat_Infi_DragonTower_Floor",
                sm_Floor + 1
            );
            m_StageMonsterFrame.Show(stage);
            m_RewardBlock.SetStageData(stage, false);
            // Only the stage's first wave counts towards the enemy's power. The sum is added to
            // the field, so it is right as long as the field is 0 when this runs.
            if (stage.m_SpawnWaveTroopList.FirstOrDefault() is { } wave)
                m_EnemyTotalPower += StagePower.OfWave(stage, wave);
        }
        // The name is built from the enum member's own name, giving "wealth_Crystal". Renaming the
        // member would change which sprite is looked for.
        m_JoinWealth.SpriteName = $"wealth_{WealthType.Crystal}";
        m_JoinWealthCnt.Text = $"x {NUtil.Grouped(NeedCrystal)}";
        // Copied before the deck is drawn, because UpdateChangeTroopNo chooses the layout from
        // m_SelectTroopCamp. Without a stored formation the field keeps its starting value.
        var formation = NCardTroopInven.sm_Instance?.GetCampFormation(TowerTroop, NTroopsNo.TroopsNo_1) ?? default;
        if (formation != default)
            m_SelectTroopCamp = formation;
        UpdateDeckPowerInfo();
        UpdateChangeTroopNo();
        m_SkillMacro?.Active = !NUserInstance.IsLockContent(NPolicyLockContent.Skill_Macro);
    }

    protected override void OnDestroy()
    {
        // The stage is static and would outlive the dialog. The tower and the floor are left as
        // they are, so a start after a battle can still read them.
        sm_TryStageData = null;
        base.OnDestroy();
    }

    /// <summary>Has the dialog open again, on the same tower and floor, on the way back from the heroes.</summary>
    private static partial void ReturnHere();
}
