/*
 * Draws one achievement step as a row and answers its taps. Show stores the instance, step and
 * key, then UpdateGui looks up the data row, fills the texts and icon, and hands over to
 * ShowProgress, UpdateReward and UpdateButton. OnEnable draws as well, so a drawing must also work
 * before Show has supplied an instance. Taps request the reward of a complete step or follow the
 * short-cut. The bingo cell adds one picture for the current state.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Items;
using Quilbrook.Net;
using Quilbrook.Social;
using static Quilbrook.Net.NAchieveDetailType;

namespace Quilbrook.Events;

/// <summary>Shows one step of an achievement with its progress and reward, and lets the player take that or go where it is earned.</summary>
public partial class NAchieveObjectGui : Component, IAchieveShortCut
{
    /// <summary>
    /// While this is null, the base DataKey and Step read 0.
    /// </summary>
    public NAchieveInven.AchieveInstance? Unit;
    /// <summary>
    /// Set by UpdateGui. State and the short-cut read it, so after a change of Unit they need a new
    /// drawing before they agree with it.
    /// </summary>
    public NAchieveData? AchieveData;

    /// <summary>Where steps of this kind are usually done.</summary>
    public NSceneStage ShortCutStage;

    public Sprite? m_AchieveIcon;
    public Label? m_AchieveName;
    public Label? m_AchieveTitle;
    public Label? m_AchieveTarget;
    public Label? m_AchieveDesc;
    public ProgressBar? m_CountSlider;
    public Label? m_Count;
    public Button? m_Shortcut;
    public Button? m_RewardTake;

    /// <summary>While the step is open, the take button is hidden instead of disabled.</summary>
    public bool m_TakeUserVislble = true;

    /// <summary>Shown while the reward waits, and once it is taken.</summary>
    public Node? m_RewardObject;
    public Node? m_Clear;

    public NUpdateItemInfo? m_RewardItem;
    public NUpdateCardInstInfo? m_RewardCard;

    public Widget? m_Frame;
    public TweenAlpha? m_TwAlpha;
    public TweenScale? m_TwScale;

    // The instance says which row and step are shown. Only a subclass that can show others heeds the setters.
    [Transient]
    public virtual int DataKey
    {
        get => (int)(Unit?.Data_ID ?? 0);
        set { }
    }

    [Transient]
    public virtual ushort Step
    {
        get => Unit?.Step ?? 0;
        set { }
    }

    /// <summary>
    /// Worked out on each read; None as long as no data row has been found.
    /// </summary>
    public virtual NAchieveState State => AchieveData?.GetAchieveProgress(Unit?.Unit, out _, out _) ?? NAchieveState.None;

    public void InitShowUp() => ShowUp.Reset(Node, m_Frame, m_TwAlpha, m_TwScale);

    public IEnumerator ShowUpCo(float waitTime) => ShowUp.After(waitTime, Node, m_Frame, m_TwAlpha, m_TwScale);

    /// <summary>
    /// The tuple assigns from left to right, so a subclass's setters for Step and DataKey already
    /// see the new Unit.
    /// </summary>
    public void Show(NAchieveInven.AchieveInstance? unit, ushort step, int dataKey)
    {
        (Unit, Step, DataKey) = (unit, step, dataKey);
        UpdateGui();
    }

    public virtual void UpdateGui()
    {
        // Must come first, since State below is computed from AchieveData. If no row is found, the
        // title, target and description are emptied, while the icon and the reward preview stay as
        // they were.
        var row = AchieveData = NDataManager.sm_Instance?.FindAchieveDataMap(DataKey);
        ShortCutStage = row?.GetShortCutSceneType(Step) ?? NSceneStage.SceneStage_None;
        m_AchieveName?.Text = row is null ? "Unkown Detail Step" : NUtil.Localize(row.m_NameNs);
        m_AchieveTitle?.Text = row?.GetAchieveDetailTitle(Step) ?? "";
        m_AchieveTarget?.Text = row?.GetAchieveTarget(Step) ?? "";
        m_AchieveDesc?.Text = row?.GetAchieveDesc(Step) ?? "";
        if (IconOf(row?.GetDetail(Step)?.DetailType) is { } icon)
            m_AchieveIcon?.SpriteName = icon;

        // Without a row the call below is skipped, and these zeros give "0 / 0".
        uint count = 0,
            goal = 0;
        row?.GetAchieveProgress(Unit?.Unit, out count, out goal);
        // A step that is no longer open shows a full bar whatever its counter says: 3 of 10 reads
        // "3 / 10" while the state is None, but "10 / 10" once it is Complete or Rewarded.
        ShowProgress(State == NAchieveState.None ? count : goal, goal);
        UpdateReward(row?.GetRewardData(Step));
        UpdateButton(State);
    }

    /// <summary>
    /// Switches between three looks: an open step offers the short-cut, a complete one an enabled
    /// take button, a rewarded one the clear mark beside a disabled take button. Another state
    /// leaves the controls untouched.
    /// </summary>
    public void UpdateButton(NAchieveState state)
    {
        if (state is not (NAchieveState.None or NAchieveState.Complete or NAchieveState.Rewarded))
            return;
        var isOpen = state == NAchieveState.None;
        m_RewardTake?.Node.Active = !isOpen || !m_TakeUserVislble;
        m_RewardTake?.Enabled = state == NAchieveState.Complete;
        m_Shortcut?.Node.Active = isOpen;
        // Goes by the usual stage of the step's kind; the search for the actual target, which may
        // send a request, runs only on the tap.
        m_Shortcut?.Enabled = ShortCutStage != NSceneStage.SceneStage_None;
        m_RewardObject?.Active = state == NAchieveState.Complete;
        m_Clear?.Active = state == NAchieveState.Rewarded;
    }

    /// <summary>
    /// Null keeps the previous preview.
    /// </summary>
    public virtual void UpdateReward(NRewardData? rewardData)
    {
        if (rewardData is not null)
            RewardPreview.Show(rewardData, m_RewardItem, m_RewardCard, NamingOf);
    }

    /// <summary>A tap on the whole row does whatever its visible button would.</summary>
    public void OnClick_Reward()
    {
        if (Unit is { State: NAchieveState.Complete })
            OnClick_TakeReward();
        else if (CloseDlgByTryShortCut())
            NAchieveDlgGui.sm_Instance?.OnClick_Close();
    }

    public void OnClick_TakeReward()
    {
        // Tested here too, because this handler can be called without passing through
        // OnClick_Reward.
        if (Unit is { State: NAchieveState.Complete })
            NAchieveInven.sm_Instance?.Request_TakeAchievementReward(Unit);
    }

    /// <summary>
    /// Drops the result, so no dialog is closed from here; NAchieveDetailDlgGui closes itself after
    /// the call.
    /// </summary>
    public virtual void OnClick_ShortCut() => CloseDlgByTryShortCut();

    protected override void OnEnable() => UpdateGui();

    protected virtual NUpdateItemInfo.NamePrintType NamingOf(NItemData item) =>
        item.IsWealthItem ? NUpdateItemInfo.NamePrintType.Count : RewardPreview.NamingOf(item);

    protected void ShowProgress(uint count, uint goal)
    {
        // A goal of 0 gives an empty bar instead of a division by zero. With 15 of 10 the bar
        // stops at 1, while the text still reads "15 / 10".
        m_CountSlider?.Value = goal == 0 ? 0 : Maths.Clamp01((float)count / goal);
        m_Count?.Text = $"{count} / {goal}";
    }

    /// <summary>
    /// The ranges rely on the numeric order of NAchieveDetailType: a value inserted between two
    /// bounds takes that range's icon. Null, for no step or an unlisted kind, leaves the sprite as
    /// it is.
    /// </summary>
    private static string? IconOf(NAchieveDetailType? kind) =>
        kind switch
        {
            Hero_Get or Hero_Enhance or Hero_Enhance_Level or Hero_Transcend or (>= Hero_Promote and <= Hero_Get_Lottery) => "spRaviLv1",
            Hero_Enhance_Grade or Hero_Compose or Hero_Compose_Special or Hero_Enhance_Job or Hero_Change_Leader or AD_View => "spRaviLv1",
            Skill_Enhance or (>= Troop_Arrange and <= Troop_Change) => "spRaviLv2",
            (>= Item_Get and <= Item_Sell) or Charm_Equip or Charm_Grade_Equip => "spTaoLv3",
            >= Adven_StageClear and <= Adven_GoldGet => "spRipuLv1",
            Epic_StageClear or Infi_StageClear or Daily_StageClear or Raid_StageClear => "spGoblinWarriorLv3",
            >= Pvp_Complete and <= Invade_GoldSteal => "spBlakeLv1",
            Account_Interlock or Account_LevelUp or Achieve_Clear => "spChloeLv1",
            Guild_Join or Guild_Send_Troop => "spLinaLv1",
            _ => null,
        };
}

/// <summary>An achievement as a cell of the bingo board.</summary>
public partial class NAchieveBinggoObjGui : NAchieveObjectGui
{
    public int m_TargetAchieveIndex;

    /// <summary>One look for each state, in order.</summary>
    public Node?[] m_BinggoState = [];

    public override void UpdateGui()
    {
        // The base drawing finds AchieveData, without which State would be None.
        base.UpdateGui();
        NUtil.ShowOnly(m_BinggoState, (int)State);
    }
}

/// <summary>An achievement on the page of appointed targets.</summary>
public partial class NAchieveIntentionPointObjGui : NAchieveObjectGui;
