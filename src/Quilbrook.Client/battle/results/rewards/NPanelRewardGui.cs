/*
 * Fills the result panel when it is created and holds the steps that panels of other modes can
 * override. OnCreate runs Set_Init, which hides the parts that have to wait, and then
 * StartGameResultView, which shows the reward containers and calls Set_Result for the time,
 * account, deck, gold and reward list. Set_Init has to come first, as it would hide again what the
 * later steps show. The figures come from the current stage instance, and the account and gold
 * steps leave early if it has no result.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Battle;

/// <summary>The result of a stage: time, experience, gold and rewards. The result panels of the other modes derive from it.</summary>
public partial class NPanelRewardGui : NPanelGuiBase
{
    /// <summary>Seconds for which the experience bars show their old state.</summary>
    private const float BarWait = 1;

    public Node[] m_RewardContainers = [];
    public NGameResultButtonContainer? m_ButtonContainer;
    public Label? m_GamePlayTime;
    public Label? m_StageName;
    public NCardBattleRewardGui[] m_RewardDeck = [];
    public Node? m_LobbyNotify;

    public Node? m_UserLevelUpObj;
    public Label? m_UserLv;
    public NTweenProgress? m_UserExpSlider;
    public Label? m_LabelUserExpPercent;
    public NUINumberCounter? m_AddUserExp;

    public Node? m_RootGold;
    public NUINumberCounter? m_DefaultRewardGold;
    public NUINumberCounter? m_TaxGold;
    public NUINumberCounter? m_BonusGold;
    public NUINumberCounter? m_InTotalGold;
    public Node? m_GuildTaxObject;

    public static NPanelRewardGui? sm_Instance => Current<NPanelRewardGui>.Instance;

    protected static NResultGameData? Result => NStageInstance.sm_Instance?.ResultGameData;

    /// <summary>
    /// Empty rather than null without a result, so callers can count and search it without a check.
    /// </summary>
    protected static NetRewardData[] Granted => Result?.result_reward_datas ?? [];

    /// <summary>
    /// The button container stays hidden until something calls SetActive_ButtonContainer(true), as
    /// Set_Next does at its end.
    /// </summary>
    public virtual void Set_Init()
    {
        m_StageName?.Text = NStageInstance.Stage?.GetStageName() ?? "";
        m_BtnShowResult?.Active = false;
        m_GuildTaxObject?.Active = false;
        SetRewardContainerActive(false);
        SetActive_ButtonContainer(false);
    }

    public virtual void StartGameResultView()
    {
        SetRewardContainerActive(true);
        Set_Result();
    }

    public virtual void Set_Result()
    {
        Set_GameTimerGui();
        Set_UserInfoGui();
        Set_RewardDeckGui();
        Set_RewardGoldGui();
        // The list is a routine and can go on over later frames, so it may still be filling when
        // this method returns.
        StartRoutine(Set_RewardListGui());
    }

    public virtual void Set_GameTimerGui()
    {
        // Without a game manager or a play time the label keeps the text it has.
        if (NGameManager.sm_GameManager?.GetPlayTime() is { } time)
            m_GamePlayTime?.Text = NSceneGameRootGui.ClockText(time);
    }

    public virtual void Set_UserInfoGui()
    {
        m_UserLevelUpObj?.Active = false;
        if (Result is not { } result || NUserInstance.sm_Instance is not { } user)
            return;
        // The bar runs from the experience stored in the result to what the user has now, so the
        // user's figure has to include the gain already.
        ShowAccountBar(LevelProgress.OfAccount((int)result.m_LastUserExp), LevelProgress.OfAccount((int)user.UserExp));

        var gained = Granted.CountIn(NRewardReposit.AccountExpInven);
        m_AddUserExp?.Number = gained;
        if (gained > 0)
            return;
        // With nothing gained the counter is stopped and a plain 0 written in its place.
        m_AddUserExp?.Stop();
        m_AddUserExp?.SetText("0");
    }

    public virtual void Set_RewardDeckGui() =>
        ShowDeck(
            (slot, hero, before, attempt) =>
            {
                slot.m_bShowSlider = BattleStatus.Mode is NGameMode.Adventure or NGameMode.CrystalDungeon;
                // If the attempt kept no list of survivors, each hero counts as alive. Otherwise
                // the hero's id has to be in the list as text.
                slot.m_isLive = attempt.Deck_Lives?.Contains($"{before.m_Guid}") ?? true;
                slot.ShowGain(hero, before.m_Exp, BarWait);
            }
        );

    /// <summary>
    /// The deck's heroes in their slots, drawn as the result first shows them, for a copy of the panel that never wakes, whose
    /// pictures are drawn unseen as the fight loads.
    /// </summary>
    internal void ShowDeckUnseen() => ShowDeck(static (slot, hero, _, _) => (slot.Node.Active, slot.Card_Inst) = (true, hero));

    /// <summary>Each slot with the hero of the deck that the attempt took a snapshot of, and what the hero had before.</summary>
    private void ShowDeck(Action<NCardBattleRewardGui, NCardInstance, NStageInstance.NCardExpInfo, NStageInstance> show)
    {
        // Slots are switched off first, so one that gets no hero below stays hidden.
        foreach (var slot in m_RewardDeck)
            slot.Node.Active = false;
        if (NStageInstance.sm_Instance is not { } attempt)
            return;
        // Slots and snapshots are paired by position, up to the end of the shorter row. With 5
        // slots and 3 snapshots, the last 2 slots stay off.
        foreach (var (slot, before) in m_RewardDeck.Zip(attempt.Deck_Exps))
        {
            // An empty snapshot, or a hero no longer found in the troop, skips its own slot
            // without moving the others up.
            if (before is not null && NCardTroopInven.sm_Instance?.m_TroopDic.FindCardInst(before.m_Guid) is { } hero)
                show(slot, hero, before, attempt);
        }
    }

    public virtual void Set_RewardGoldGui()
    {
        if (Result is not { } result)
            return;
        result.GetResultGold(out var clearGold, out var dropGold);
        var tax = (int)(result.baseInfo?.guild_tax_gold ?? 0);
        // The guild's tax is added back to the clear gold here. Drop gold alone does not open this
        // root.
        m_RootGold?.Active = tax + clearGold > 0;
        if (tax + clearGold <= 0)
            return;
        // With a tax of 50, clear gold of 950 and drop gold of 30, the counters get 1000 here,
        // then 30 as the bonus and 950 in m_InTotalGold.
        m_DefaultRewardGold?.Number = tax + clearGold;
        m_BonusGold?.Number = dropGold;
        m_InTotalGold?.Number = clearGold;
        // The tax is written only while its counter is active together with its parents.
        if (m_TaxGold is { Node.ActiveInHierarchy: true })
            m_TaxGold.Number = tax;
    }

    public void SetActive_ButtonContainer(bool active) => m_ButtonContainer?.Show(active);

    public void SetRewardContainerActive(bool active)
    {
        foreach (var container in m_RewardContainers)
            container.Active = active;
    }

    /// <summary>For the variants that fill the screen with a scene and a tune of their own.</summary>
    protected static void ReplaceBattlefield(SoundClip? music)
    {
        NPanelGameClearGui.sm_Instance?.OnClick_Close();
        NGameManager.sm_GameManager?.m_MainCamera?.Node.Active = false;
        NAudioManager.sm_Instance?.PlayMusic(music);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Set_Init();
        StartGameResultView();
        // Prepared only if the mode has no reward panel of its own and the same test that
        // OnClick_RewardNext uses finds something to present, so no drawing is spent on a
        // presentation that the click would not open.
        if (!ResultPanels.HasOwnRewardPanel(BattleStatus.Mode) && HasSomethingToPresent && Result is { } result)
            ResultPanels.DrawPresentationAhead(result);
        // Puts the time scale back to 1, whatever speed the battle ran at.
        NSession.TimeScale = 1;
        m_LobbyNotify?.Active = NGameResultButtonContainer.HasLobbyNews;
    }

    private void ShowAccountBar(LevelProgress before, LevelProgress now)
    {
        // The label starts at the old level, to match the bar, which also starts from the old
        // state.
        m_UserLv?.Text = $"{before.Level}";
        if (m_UserExpSlider is not { } bar)
            return;
        // The level before the stage decides. At the highest level the bar stands full with a
        // fixed text and does not move, while one level below it still runs and is told where the
        // levels end.
        var isMax = before.Level >= NUserInstance.MaxUserLevel;
        bar.Value = isMax ? 1 : before.Fill;
        bar.m_Label_Progress?.Text = isMax ? NUtil.Localize("LevelMax") : NTweenProgress.Percent(before.Fill);
        if (!isMax)
            bar.Set(before.Level, now.Level, NUserInstance.MaxUserLevel, before.Fill, now.Fill, BarWait);
    }
}
