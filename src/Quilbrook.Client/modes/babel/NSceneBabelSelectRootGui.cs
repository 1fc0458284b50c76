/*
 * Runs the tower's floor screen, where the floor looked at can differ from the floor the player
 * has to climb. m_ClearStep holds the former; NBabelInven holds the latter, along with season,
 * tier and rank. OnStart makes the deck cards, then draws from stored data or leaves the drawing
 * to a reply. UpdateGui(true) goes back to the player's own floor, while the floor buttons go
 * through LookAt, which redraws with UpdateGui(false). Enemies, rewards and buff all follow from
 * TryStageDataIndex.
 */
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using static Quilbrook.Data.NConstantsCS.BabelDefine;

namespace Quilbrook.Modes;

/// <summary>A floor of the babel tower: its enemy camp and buff, its rewards, the deck, the season's end and the player's tier.</summary>
public partial class NSceneBabelSelectRootGui : NSceneRootGuiBase, IBabelScreen
{
    /// <summary>A layout of hero cards for each enemy formation, in order.</summary>
    public Node[] m_CampDecks = [];
    public required Template m_objIcon;

    /// <summary>A place for each slot of the deck, in slot order.</summary>
    public Node[] m_wgtIcon = [];
    public required Label m_lbFloorLong;
    public required Label m_lbFloorShort;
    public Label? m_lbEndTime;
    public required Label m_lbDebuffDesc;
    public required Label m_lbSeason;
    public required Label m_lbTireRank;
    public required NStageRewadFrame m_StageRewardFrame;
    public required Node m_NewMark;
    public Node? m_TweenRoot;

    /// <summary>The effects of reaching each tier, the first tier's first.</summary>
    public Template?[] m_EnterTierObjs = [];

    public readonly List<NUpdateCardInstInfo> m_BabelCardInfo = [];
    public List<Tween> m_UITweeners = [];

    /// <summary>The floor looked at, as the floors cleared below it.</summary>
    public int m_ClearStep;

    public static NSceneBabelSelectRootGui? sm_Instance => Current<NSceneBabelSelectRootGui>.Instance;

    private static NBabelInven? Babel => NBabelInven.sm_Instance;

    public int ClearStep
    {
        get => m_ClearStep;
        // The top value is MAX_FLOOR - 1, so a player who has cleared all floors still looks at
        // the last one and not at one beyond it.
        set => m_ClearStep = Maths.Clamp(value, 0, MAX_FLOOR - 1);
    }

    /// <summary>
    /// Floors are shown from 1: with 4 floors cleared below, this is floor 5.
    /// </summary>
    public int CurrentFloor => Maths.Clamp(m_ClearStep + 1, 1, MAX_FLOOR);

    /// <summary>
    /// The stage tables count from the offset: step 0 is the offset itself, step 4 the offset plus
    /// 4. The step is clamped again because m_ClearStep can be set without the property.
    /// </summary>
    public int TryStageDataIndex => (Babel?.StageOffSet ?? 0) + Maths.Clamp(m_ClearStep, 0, MAX_FLOOR - 1);

    public NStageData? TryStageData => NDataManager.sm_Instance?.FindStageData(TryStageDataIndex);

    public void UpdateGui(bool init)
    {
        // The step must be set before anything below is drawn, since floor, enemies, rewards and
        // buff are all worked out from it.
        if (init && Babel is { } climb)
        {
            ClearStep = climb.TowerClearStep;
            MoveHeight();
        }
        UpdateEnemyTroopNo();
        UpdateNewMark();
        _ = Babel?.NextUpdateTime;
        var (season, tier, rank) = Babel is { } babel ? (babel.Season, babel.TierToInt, babel.Rank) : (0ul, 0, 0);
        m_lbFloorLong.Text = NUtil.Localize("Babel_Floor", CurrentFloor);
        m_lbFloorShort.Text = NUtil.Localize("Babel_Floor2", CurrentFloor);
        m_lbSeason.Text = NUtil.Localize("Babel_Season", season);
        m_lbTireRank.Text = Babel is { Tier: not NBabelTowerTier.None }
            ? NUtil.Localize("Babel_TireRankFormat", tier, rank)
            : NUtil.Localize("Babel_TireNone");
        m_StageRewardFrame.Show(TryStageData);
        // The floor's buff is filed under the same index as its stage; a floor without one shows
        // no text.
        m_lbDebuffDesc.Text = NDataManager.sm_Instance?.FindBuffData(TryStageDataIndex)?.GetBuffTypeDesc(0, 0, 0, 1) ?? "";
    }

    /// <summary>Shows the deck, each hero in the place of its slot.</summary>
    public void UpdateCardInfo()
    {
        // Nothing can be placed before OnStart has filled m_BabelCardInfo.
        if (NCardTroopInven.sm_Instance?.m_TroopDic is not { } troops || m_BabelCardInfo is [])
            return;
        DeckCards.Place(m_BabelCardInfo, troops.GetDeckCardList(TroopType.Troop_Babel, NTroopsNo.TroopsNo_1), TroopType.Troop_Babel);
    }

    public void UpdateNewMark() => m_NewMark.Active = Babel?.ExistSeasonReward == true;

    /// <summary>Celebrates a tier reached, once.</summary>
    public void PlayTierEffect(float waitTime)
    {
        if (Babel is { EnterNewTier: true, Tier: > NBabelTowerTier.None and < NBabelTowerTier.Max })
            StartRoutine(TierEffectCo(waitTime));
    }

    public void MoveHeight()
    {
        NBabelSelectManager.sm_Instance?.MoveHeightCamera(true, m_ClearStep);
        foreach (var tween in m_UITweeners)
            tween.Restart();
    }

    /// <summary>Shows the heroes of the floor's first troop in the layout of its formation.</summary>
    public void UpdateEnemyTroopNo()
    {
        // Without a stage, a first troop or a layout, the camp stays as it was last drawn.
        if (TryStageData is not { m_SpawnWaveTroop0: { } wave } stage || m_CampDecks is [])
            return;
        var troop = NDataManager.sm_Instance?.FindTroopData(wave.m_Troop0);
        // Camp types count from 1, and a missing troop or type 0 is taken as 1. Type 3 shows
        // layout 2, or the last layout if there are fewer.
        var camp = troop is null or { m_CampType: 0 } ? 1 : (int)troop.m_CampType;
        var shown = Maths.Clamp(camp - 1, 0, m_CampDecks.Length - 1);
        NUtil.ShowOnly(m_CampDecks, shown);
        // Hidden cards are included because the loop below switches cards off, and a later call
        // must find them again.
        var cards = m_CampDecks[shown].GetAllInChildren<NUpdateCardInstInfo>(includeInactive: true);
        foreach (var card in cards)
        {
            card.Card_Inst = null;
            card.Node.Active = false;
        }
        // The index is the slot, so gaps stay open: a list of hero, 0, hero fills cards 0 and 2.
        // Unknown heroes and slots beyond the layout's cards are skipped.
        foreach (var (index, hero) in (troop?.m_CardList ?? []).Index())
        {
            if (hero == 0 || NDataManager.sm_Instance?.FindCardData(hero) is not { } row || index >= cards.Count)
                continue;
            // These heroes exist for display, so the sequence number is made up here; adding index
            // + 1 keeps it above 0.
            cards[index].Card_Inst = new NCardInstance(row)
            {
                Card_Seq = (ulong)(Rng.Range(0, 99_999_999) + index + 1),
                LevelNoLimit = stage.m_StageLevel,
            };
            cards[index].Node.Active = true;
        }
    }

    public void OnClick_ChangeFloor(int step) => LookAt(m_ClearStep + step);

    public void OnClick_InitFloor() => LookAt(Babel?.TowerClearStep ?? 0);

    /// <summary>Opens the ready panel for the floor to climb, while the season runs.</summary>
    public void OnClick_OpenReadyDlg()
    {
        if (Babel is not { } babel)
            return;
        // The checks run from the season down to the floor, so the player is told the broadest
        // obstacle first. The last branch needs the player's own floor on screen, found in the
        // stage table.
        if (!babel.IsSeason)
            NOkMessageBox.Notify("Bable_CalculateSeason");
        else if (babel.IsAllClear)
            NOkMessageBox.Notify("Bable_AllClearSeason");
        else if (babel.CurrentFloor != CurrentFloor)
            NOkMessageBox.Notify("Babel_CannotTryFloor");
        else if (NDataManager.sm_Instance?.FindStageData(babel.TryStageDataIndex) is { } stage && NStageInstance.sm_Instance is { } attempt)
        {
            // The attempt gets its stage before the panel is looked for, so a panel that is
            // already open has the right stage behind it too.
            attempt.TryGameData.TryStageData = stage;
            if (NPanelGameReadyGui.sm_Instance is not null)
                return;
            (NPanelGameReadyGui.sm_titleName, NPanelGameReadyGui.sm_troopName) = (
                NUtil.Localize("Label_Babel_Ready"),
                NUtil.Localize("Label_Babel_Mode")
            );
            // Pushed last, once the static title and troop name are in place for the panel.
            NManagerBase.sm_BaseInstance?.PushDialog("bundle/gui/raid/NPanelGameReadyGuiPreFab");
        }
    }

    public void OnClick_TakeReward()
    {
        if (Babel?.ExistSeasonReward == true)
            NSession.Request(session => session.Process_BabelTowerSeasonReward());
        else
            NOkMessageBox.Notify("Babel_NotExistSeasonReward");
    }

    public void OnClick_OpenRankDlg()
    {
        if (NPanelBabelRankGui.sm_Instance is null)
            NManagerBase.sm_BaseInstance?.PushDialog(NConstants.NPanelBabelRankGui_Path);
    }

    public void OnClick_OpenRewardDlg()
    {
        if (NPanelBabelRewardGui.sm_Instance is null)
            NManagerBase.sm_BaseInstance?.PushDialog(NConstants.NPanelBabelRewardGui_Path);
    }

    public void OnClick_ChangeToDeck() => NManagerBase.sm_BaseInstance?.LoadToSceneStage(NSceneStage.SceneStage_BabelDeck);

    public void OnClick_ChangeToPreSceneStage() => NBabelSelectManager.sm_Instance?.ChangeToPreSceneStage();

    private void LookAt(int step)
    {
        var before = m_ClearStep;
        ClearStep = step;
        // The setter clamps, so a step down from floor 1 gives 0 again, and neither the screen nor
        // the camera moves.
        if (m_ClearStep == before)
            return;
        UpdateGui(false);
        MoveHeight();
    }

    private IEnumerator TierEffectCo(float waitTime)
    {
        // The flag is tested again and cleared before the wait, so a second call within that time
        // does not play the effect twice.
        if (Babel is not { EnterNewTier: true } babel)
            yield break;
        babel.EnterNewTier = false;
        yield return Wait.Seconds(waitTime);
        var text = NUtil.Localize("Babel_EnterTier", (int)babel.Tier);
        // Tier 1 uses element 0. A number outside the array gives null, and no effect is shown.
        if (m_EnterTierObjs.ElementAtOrDefault(babel.TierToInt - 1) is { } effect && Node.Find(NManagerBase.UiCameraName) is { } camera)
            NGuiBase.AddChild(camera, effect).GetInChildren<NSceneChallengeTierGui>()?.UpdateTier(text);
    }

    /// <summary>Shows the time left in the season, or that it is being settled.</summary>
    private IEnumerator EndTimeCo()
    {
        if (m_lbEndTime is not { } label)
            yield break;
        label.Text = "";
        var settling = NUtil.Localize("Bable_CalculateSeason");
        while (true)
        {
            // Without a store the end is DateTime.MinValue, which leaves a negative time and so
            // the settling text. Exactly zero still counts as time left.
            var left = (Babel?.EndDt ?? DateTime.MinValue) - NSession.TimeNow;
            label.Text = left >= TimeSpan.Zero ? NEncoder.TimeToString(left) : settling;
            yield return Wait.Seconds(1);
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        // Gathered before any drawing, because UpdateGui(true) restarts these tweens through
        // MoveHeight.
        m_UITweeners = m_TweenRoot?.GetAllInChildren<Tween>(includeInactive: true) ?? [];
        foreach (var place in m_wgtIcon)
        {
            if (NGuiBase.AddChild(place, m_objIcon).Get<NUpdateCardInstInfo>() is not { } card)
                continue;
            card.Node.Active = false;
            m_BabelCardInfo.Add(card);
        }
        // An answer to the ask that the scene's load made is shown here as it would be once the screen stands.
        if (Babel is { } babel && babel.TakeAskedAhead(out var answered))
        {
            // If the early ask is still unanswered, nothing is drawn here; its reply finds the
            // screen open and draws it.
            if (answered)
            {
                UpdateGui(true);
                PlayTierEffect(0.3f);
            }
        }
        else if (Babel?.Request_BabelTowerInfo(true) != true)
            UpdateGui(true);
        // When no request goes out there is no reply to wait for, so the deck is drawn from the
        // stored troops.
        if (NCardTroopInven.sm_Instance?.Request_TroopsInfo(TroopType.Troop_Babel) != true)
            UpdateCardInfo();
        StartRoutine(EndTimeCo());
    }

    /// <summary>
    /// The store decides whether a request really goes out. A reply redraws with UpdateGui(true),
    /// which also brings a player who was looking at another floor back to their own.
    /// </summary>
    protected override void OnFrame() => Babel?.Request_BabelTowerInfo(false);
}
