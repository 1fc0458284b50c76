/*
 * Shows one hero's guild training and lets the player end it. Assigning GuildTrainingInfo starts
 * the flow: the setter redraws the dialog, which looks up the hero and the training laboratory and
 * keeps the hero in m_CardInst. OnFrame and the stop button both work from that hero, so they do
 * nothing useful until a redraw has found it.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using static Quilbrook.Data.NConstantsCS.GuildTraining;

namespace Quilbrook.Guild;

/// <summary>
/// Takes a hero out of the guild's training: its level now beside the level that what it has earned so far would give,
/// and the time until it would reach the training's last level. Within the last ten minutes of that the hero stays.
/// </summary>
public partial class NPanelGuildTrainStopDlg : NGuiBase
{
    public required Widget m_HeroCardInfoGuiParent;
    public required Template m_HeroCardInfoGuiPrefab;
    public required Label m_TxRemainTime;
    public required Label m_TxTrainHelp;
    public required Label m_TxBeforelevel;
    public required Label m_TxAfterlevel;
    public NetGuildTrainingInfo? m_GuildTrainingInfo;
    public NCardInstance? m_CardInst;
    public float m_ProcTime;

    private NUpdateCardInstInfo? m_Card;

    public static NPanelGuildTrainStopDlg? sm_Instance => Current<NPanelGuildTrainStopDlg>.Instance;

    public NetGuildTrainingInfo? GuildTrainingInfo
    {
        get => m_GuildTrainingInfo;
        set
        {
            // The redraw reads the field, so the record is stored first; writing
            // m_GuildTrainingInfo directly changes no label.
            m_GuildTrainingInfo = value;
            UpdateGuildTrainStopDlg();
        }
    }

    public void UpdateGuildTrainStopDlg()
    {
        if (m_GuildTrainingInfo is not { } training)
            return;
        // The hero is stored before the laboratory is checked, so without a laboratory the level
        // labels stay as they were while the countdown still runs.
        m_CardInst = NCardTroopInven.sm_Instance?.m_TroopDic.FindCardInst(training.cardSeq);
        if (m_CardInst is not { } hero || NGuildInven.sm_Instance?.FindGuildLabinfo(NGuildLaboratory.Training) is not { } lab)
            return;
        var rate = NGuildInven.GetLabAbility_Training_ExpPerTime(lab.labLevel);
        // The gain is worked out here for display and added only in the label below; the hero's
        // own m_CardExp is left alone.
        var gained = NGuildInven.GetTrainingExp((float)(NSession.TimeNow - training.trainingEnterDate).TotalMinutes, rate);
        m_Card ??= AddChild(m_HeroCardInfoGuiParent.Node, m_HeroCardInfoGuiPrefab).GetInChildren<NUpdateCardInstInfo>();
        m_Card?.Card_Inst = hero;
        m_TxBeforelevel.Text = $"Lv.{hero.Level}";
        m_TxAfterlevel.Text =
            $"Lv.{NDataManager.GetCardLevel(hero.GetCardGrade(), hero.m_CardExp + gained, hero.BaseInfo.card_transcendence)}";
        m_TxTrainHelp.Text = NUtil.Localize(
            hero.MaxLevelTrainingTime(true) > 0 ? "Fomat_Guild_Hero_Training_Stop" : "Fomat_Guild_Hero_Training_Complete",
            hero.GetCardName()
        );
        // Fills the one-second wait in advance, so the next frame writes the remaining time at
        // once.
        m_ProcTime = 1;
    }

    protected override void OnFrame()
    {
        m_ProcTime += Clock.RealDelta;
        if (m_ProcTime < 1 || m_GuildTrainingInfo is not { } training || m_CardInst is not { } hero)
            return;
        m_ProcTime = 0;
        // Counts from the entry date: entered at 10:00 with 90 minutes to go, the label shows 30
        // minutes at 11:00 and stays at zero from 11:30 on.
        var left = training.trainingEnterDate.AddMinutes(hero.MaxLevelTrainingTime(false)) - NSession.TimeNow;
        m_TxRemainTime.Text = NUtil.GetTimeString(left < TimeSpan.Zero ? TimeSpan.Zero : left);
    }

    /// <summary>Takes the hero out, unless it is within the last ten minutes before its last level.</summary>
    public void OnClick_StopTraining()
    {
        var remaining = m_CardInst?.MaxLevelTrainingTime(true) ?? 0;
        // Zero lies outside the refused range, so a hero with no training time left can be taken
        // out. A missing hero also yields zero and is caught by the next check.
        if (remaining is > 0 and <= TRAIN_STOP_MIN_TIME)
        {
            NOkMessageBox.Notify("Message_Guild_SendTraining_ErrRemainTime");
            return;
        }
        if (m_CardInst is not { } hero)
            return;
        if (NSession.sm_Session is not null)
            NSession.Request(session => session.Process_GuildCardSendTraining(hero.Card_Seq, 0));
        // Closes without waiting for the server's answer, and also when there was no session to
        // ask.
        OnClick_Close();
    }
}
