/*
 * Draws one slot from its hero, its training record, the laboratory's level and the clock.
 * UpdateGui alone turns these into a state; it runs on start, once a second, when a record is
 * assigned and after a reset. Assigning CardInst by itself redraws nothing, so whoever does that
 * must call UpdateGui afterwards. The start and stop buttons only send a request or open a dialog,
 * and the slot's state follows later from its hero and record.
 */
using GameLoad;
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.Data.NConstantsCS;

namespace Quilbrook.Guild;

/// <summary>
/// One training slot: locked until the laboratory opens it, free, holding a picked hero, training it, or done. Its timers
/// follow the clock each second, and a training that has run its time shows as done without asking the server.
/// </summary>
public partial class NGuildTrainingGuiObj : NGuiBase
{
    /// <summary>
    /// The values from Lock on are used as indexes into m_TrainingStateObjs and m_CardInfos, so
    /// their order must match those arrays. Init is no real state: it differs from whatever
    /// UpdateGui works out, so the first call always switches the panels.
    /// </summary>
    public enum TrainingState
    {
        Init = -1,
        Lock,
        None,
        Ready,
        Training,
        EndTraining,
        Max,
    }

    private static readonly int MaxLevel = (int)GuildTraining.TRAINING_MAX_LEVEL;

    public NetGuildTrainingInfo? m_GuildTrainingInfo;
    public NCardInstance? m_CardInst;
    public TrainingState m_TrainingState = TrainingState.Init;

    /// <summary>By state: the panel, and the hero card that it shows.</summary>
    public Node[] m_TrainingStateObjs = [];
    public NUpdateCardInstInfo[] m_CardInfos = [];

    public required Label m_Lab_ReqLevel_Lock;
    public required Label m_Lab_ReadyMaxLevel;
    public required Label m_Lab_ReadyTimer;
    public required Label m_Lab_ReadyExp;
    public required ProgressBar m_Sl_ReadyExp;
    public required Label m_lbNeedFlagCount;
    public required Label m_Lab_TrainingCurLevel;
    public required Label m_Lab_TrainingMaxLevel;
    public required Label m_Lab_TrainingTimer;
    public required Label m_Lab_TrainingTotalExp;
    public required ProgressBar m_Sl_TrainingTotalExp;
    public required Label m_Lab_EndCurLevel;
    public required Label m_Lab_EndMaxLevel;
    public required Label m_Lab_EndTotalExp;
    public required ProgressBar m_Sl_EndTotalExp;
    public float m_ProcTime;

    public int SlotIndex { get; set; }

    public TrainingState TState => m_TrainingState;

    public NCardInstance? CardInst
    {
        get => m_CardInst;
        set => m_CardInst = value;
    }

    /// <summary>Setting a record finds its hero among the player's; none leaves the slot free.</summary>
    public NetGuildTrainingInfo? GuildTrainingInfo
    {
        get => m_GuildTrainingInfo;
        set
        {
            m_GuildTrainingInfo = value;
            // The hero must be looked up before UpdateGui, which picks the state by it. If the
            // hero is not found, the record stays while the slot draws as free or locked;
            // GetEmptyTrainingSlot tests the record too, so it does not offer such a slot.
            m_CardInst = value is null ? null : NCardTroopInven.sm_Instance?.m_TroopDic.FindCardInst(value.cardSeq);
            UpdateGui();
        }
    }

    private static NGuildInven? Guilds => NGuildInven.sm_Instance;

    private static int LabLevel => Guilds?.FindGuildLabinfo(NGuildLaboratory.Training)?.labLevel ?? 0;

    protected override void OnStart()
    {
        base.OnStart();
        UpdateGui();
    }

    protected override void OnFrame()
    {
        // Adds up real seconds, so the redraw comes about once a second whatever the frame rate.
        m_ProcTime += Clock.RealDelta;
        if (m_ProcTime < 1)
            return;
        m_ProcTime = 0;
        UpdateGui();
    }

    public void UpdateGui()
    {
        var open = NGuildInven.GetLabAbility_Training_TrainMemberCnt(LabLevel);
        var now = NSession.TimeNow;
        // A hero outranks the slot's number, and a finished record outranks IsSendTraining.
        // Entered at 12:00 with 60 minutes needed, the slot shows EndTraining from 13:00 even
        // while the hero still counts as sent. Without a hero, 2 open slots make index 1 free and
        // index 2 locked.
        var state = m_CardInst is { } hero
            ? m_GuildTrainingInfo is { } record && now >= record.trainingEnterDate.AddMinutes(hero.MaxLevelTrainingTime(false))
                ? TrainingState.EndTraining
                : hero.IsSendTraining
                    ? TrainingState.Training
                    : TrainingState.Ready
            : SlotIndex < open
                ? TrainingState.None
                : TrainingState.Lock;
        // Panels switch only on a change of state; the labels below are written on every call,
        // which keeps the timers moving.
        if (state != m_TrainingState)
        {
            m_TrainingState = state;
            NUtil.ShowOnly(m_TrainingStateObjs, (int)state);
        }
        // Lock has no hero to show, and the length test allows a card array shorter than the list
        // of states.
        if ((int)state > 0 && (int)state < m_CardInfos.Length)
            m_CardInfos[(int)state].Card_Inst = m_CardInst;
        switch (state)
        {
            case TrainingState.Lock:
                m_Lab_ReqLevel_Lock.Text = NUtil.Localize(
                    "LAB_ABILITY_TrainingUnlock",
                    NGuildInven.GetLabAbility_Training_NextTrainMemberCnt(LabLevel)
                );
                break;
            case TrainingState.Ready:
                DrawReady(m_CardInst!);
                break;
            // A hero can be marked as sent while the slot holds no record; the labels then keep
            // their text, since there is no entry date to count from.
            case TrainingState.Training when m_GuildTrainingInfo is { } training:
                DrawTraining(m_CardInst!, training, now);
                break;
            case TrainingState.EndTraining:
                DrawEnd(m_CardInst!);
                break;
        }
    }

    public void OnClick_StartTrain()
    {
        if (m_CardInst is not { } hero)
            return;
        // The same call gives the count that DrawReady shows, so the price shown and the price
        // checked agree.
        var flags = Guilds?.GetTraingNeedFlag(hero.Level, hero.GetCardGrade()) ?? 0;
        if (NUserInstance.CheckWealthBalance(WealthType.Flag, flags, NUserInstance.PoupType.Detailed) && NSession.sm_Session is not null)
            NSession.Request(session => session.Process_GuildCardSendTraining(hero.Card_Seq, 1));
    }

    public void OnClick_StopTrain()
    {
        if (m_CardInst is null || NGuildManager.sm_Instance is not { } manager)
            return;
        manager
            .PushDialog("bundle/gui/guild/NPanelGuildTrainStopDlg", CachingType.Mortality_LoadStep)
            ?.Get<NPanelGuildTrainStopDlg>()
            ?.GuildTrainingInfo = m_GuildTrainingInfo;
    }

    /// <summary>Gives a picked hero back to the list.</summary>
    public void OnClick_Reset()
    {
        if (m_CardInst is not { } hero)
            return;
        // A card present in the hero list is deselected through its own widget; otherwise the
        // selection is cleared in the player's store.
        if (NGuildTrainingGui.sm_Instance?.m_HeroDeckInvenGuiObj?.FindCharCardGui(hero) is { } card)
            card.SetSelected(false, true);
        else
            NCardTroopInven.sm_Instance?.SetSelected(hero.Card_Seq, false);
        (m_CardInst, m_GuildTrainingInfo) = (null, null);
        UpdateGui();
    }

    private static int MaxLevelExp(NCardInstance hero) => NDataManager.GetCardLevelExp(MaxLevel, hero.GetCardGrade());

    private void DrawReady(NCardInstance hero)
    {
        m_Lab_ReadyMaxLevel.Text = NEncoder.Int32ToStr(MaxLevel);
        // Passing true takes off what the current training has already earned, so this is the time
        // left rather than the full duration.
        m_Lab_ReadyTimer.Text = NUtil.GetTimeString(TimeSpan.FromMinutes(hero.MaxLevelTrainingTime(true)));
        var full = MaxLevelExp(hero);
        m_Sl_ReadyExp.Value = Fraction(hero.m_CardExp, full);
        m_Lab_ReadyExp.Text = $"{hero.m_CardExp}/{full}";
        m_lbNeedFlagCount.Text = $"x{Guilds?.GetTraingNeedFlag(hero.Level, hero.GetCardGrade()) ?? 0}";
    }

    /// <summary>The experience grows by a block each ten minutes, as the server will pay it.</summary>
    private void DrawTraining(NCardInstance hero, NetGuildTrainingInfo record, DateTime now)
    {
        if (Guilds?.FindGuildLabinfo(NGuildLaboratory.Training) is not { } lab)
            return;
        // The duration is added to the entry date, so it has to be the full one; passing true
        // would count the elapsed blocks twice. A time already past shows as zero.
        var left = record.trainingEnterDate.AddMinutes(hero.MaxLevelTrainingTime(false)) - now;
        m_Lab_TrainingTimer.Text = NUtil.GetTimeString(left < TimeSpan.Zero ? TimeSpan.Zero : left);
        var minutes = (int)Math.Floor((now - record.trainingEnterDate).TotalMinutes);
        // Integer division drops the unfinished block: with blocks of 10 minutes, 47 minutes make
        // 4 steps. At a rate of 2.5, a hero with 100 experience then shows 110.
        var steps = minutes / (int)GuildLaboratory.ABILITY_TRAINING_EXP_MIN;
        var total = (int)MathF.Round(NGuildInven.GetLabAbility_Training_ExpPerTime(lab.labLevel) * steps + hero.m_CardExp);
        m_Lab_TrainingCurLevel.Text = $"Lv.{NDataManager.GetCardLevel(hero.GetCardGrade(), total, hero.BaseInfo.card_transcendence)}";
        m_Lab_TrainingMaxLevel.Text = NEncoder.Int32ToStr(MaxLevel);
        var full = MaxLevelExp(hero);
        m_Sl_TrainingTotalExp.Value = Fraction(total, full);
        m_Lab_TrainingTotalExp.Text = $"{total}/{full}";
    }

    private void DrawEnd(NCardInstance hero)
    {
        var full = MaxLevelExp(hero);
        // The end panel shows the last level and full experience as they are, without counting
        // blocks, so it needs neither the record nor the laboratory.
        m_Lab_EndCurLevel.Text = $"Lv.{MaxLevel}";
        m_Lab_EndMaxLevel.Text = NEncoder.Int32ToStr(MaxLevel);
        m_Sl_EndTotalExp.Value = 1;
        m_Lab_EndTotalExp.Text = $"{full}/{full}";
    }

    /// <summary>
    /// The cast comes before the division, as whole numbers would give 0 for every unfinished bar:
    /// 50 of 200 gives 0.25. A whole of 0 or less gives an empty bar instead of a division by zero.
    /// </summary>
    private static float Fraction(int part, int whole) => whole <= 0 ? 0 : Maths.Clamp((float)part / whole, 0, 1);
}
