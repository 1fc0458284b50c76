/*
 * Draws one laboratory record as a card and handles the card's buttons. Assigning LabInfo stores
 * the record and redraws everything through UpdateGuildTechGuiObj, which also decides whether the
 * progress bar is active. That bar is the switch for OnFrame: while it is active, the countdown
 * runs once a second until the research ends. The buttons check the record again before they open
 * a dialog or send a request, and share the refusal rules and dialog openers of NGuildTechGui.
 */
using Quilbrook.App;
using Quilbrook.Net;
using static Quilbrook.Data.NConstantsCS.GuildLaboratory;

namespace Quilbrook.Guild;

/// <summary>
/// One laboratory's card: its level and picture, what it gives now and at the next level, and while it researches the
/// time left, which it follows each second. A research that has run out turns the card back at once and asks the
/// server for the new level.
/// </summary>
public partial class NGuildTechGuiObj : Component
{
    public required Label m_TxTechName;
    public required Sprite m_SpTechPic;
    public required ProgressBar m_SlReserch;
    public required Label m_TxReserch;
    /// <summary>
    /// Seconds gathered since the countdown was last drawn; a redraw during research sets it to 1
    /// so that the next frame draws at once.
    /// </summary>
    public float m_ReserchProcTime;
    public Toggle? m_TgSelected;
    public Node? m_BtnShotcut;

    /// <summary>The shortcut's pictures: the training ground's, then the skill tree's.</summary>
    public Node[] m_ShotCutImg = [];
    public required Node m_BtnDev;
    public required Node m_BtnAssi;
    public required Widget m_OptionGrid;
    public required Template m_OptionPrefab;
    public required Node m_StateObj;
    public required Label m_StateText;
    public NetGuildLabInfo? m_LabInfo;

    /// <summary>
    /// Setting null stores it but leaves the last drawing in place, since the redraw returns early
    /// without a record.
    /// </summary>
    public NetGuildLabInfo? LabInfo
    {
        get => m_LabInfo;
        set
        {
            m_LabInfo = value;
            UpdateGuildTechGuiObj();
        }
    }

    private static NGuildInven? Guilds => NGuildInven.sm_Instance;

    protected override void OnStart()
    {
        // The bar is hidden before the redraw, so a card without a record keeps it hidden and
        // OnFrame stays idle; a record under research shows it again.
        m_SlReserch.Node.Active = false;
        UpdateGuildTechGuiObj();
    }

    protected override void OnFrame()
    {
        if (m_LabInfo is not { } lab || !m_SlReserch.Node.Active)
            return;
        m_ReserchProcTime += Clock.RealDelta;
        if (m_ReserchProcTime < 1)
            return;
        m_ReserchProcTime = 0;
        var now = NSession.TimeNow;
        // labResearchDate is when the research ends, so this turns negative once it is over; the
        // label then shows zero.
        var remaining = lab.labResearchDate - now;
        m_TxReserch.Text = NUtil.GetTimeString(remaining < TimeSpan.Zero ? TimeSpan.Zero : remaining);
        if (remaining <= TimeSpan.Zero)
        {
            // The state must change before the redraw, which then hides the bar. That stops
            // OnFrame here, so the server is asked once and not again each second. The level stays
            // as it was until a new record is assigned.
            lab.labState = NGuildLabState.Normal;
            UpdateGuildTechGuiObj();
            Guilds?.Request_GuildLabInfo(true, lab.labType);
            return;
        }
        // The research under way leads to the next level, so its length is looked up for labLevel
        // + 1.
        var total = NGuildInven.GuildLabResearchTime(lab.labType, lab.labLevel + 1);
        // The start is worked out as the end less the total. With 60 minutes in all and 15 left,
        // it began 45 minutes ago and the bar stands at 45 / 60 = 0.75. A total of zero or less
        // counts as full.
        m_SlReserch.Value = Progress(now, lab.labResearchDate, total);
    }

    /// <summary>How far a research of so many minutes that ends then has come.</summary>
    public static float Progress(DateTime now, DateTime ends, int totalMinutes) =>
        totalMinutes <= 0 ? 1 : Maths.Clamp01((float)((now - ends.AddMinutes(-totalMinutes)).TotalMinutes / totalMinutes));

    public void UpdateGuildTechGuiObj()
    {
        if (m_LabInfo is not { } lab)
            return;
        var type = lab.labType;
        m_BtnShotcut?.Active = type is NGuildLaboratory.Training or NGuildLaboratory.Skill;
        // Both pictures are needed; with fewer wired up, none is switched.
        if (m_ShotCutImg.Length >= 2)
        {
            m_ShotCutImg[0].Active = type == NGuildLaboratory.Training;
            m_ShotCutImg[1].Active = type == NGuildLaboratory.Skill;
        }
        m_TxTechName.Text = NGuildTechGui.LabName(lab);
        m_SpTechPic.SpriteName = type.ToString();
        m_SpTechPic.Color = Color.White;
        NGuiBase.FillChildren<NGuildTechOptionGui, LapOption>(
            m_OptionGrid.Node,
            m_OptionPrefab,
            GetLabOption(type, lab.labLevel),
            (line, option) => line.UpdateGui(option.current, option.next, option.next_flag)
        );
        m_OptionGrid.Reposition();
        // Level 0 means not yet developed: its first research is captioned as an opening, later
        // ones as a rise in rank.
        var opened = lab.labLevel > 0;
        if (lab.labState == NGuildLabState.Research)
        {
            m_SlReserch.Node.Active = true;
            m_TxReserch.Text = "";
            m_BtnDev.Active = false;
            m_BtnAssi.Active = true;
            // Meets OnFrame's one-second threshold at once, so the time label blanked above is
            // filled on the next frame.
            m_ReserchProcTime = 1;
            m_StateText.Text = NUtil.Localize(opened ? "GuildLaboratory_RankUp" : "GuildLaboratory_Opeing");
        }
        else
        {
            m_StateText.Text = opened ? "" : NUtil.Localize("GuildLaboratory_Undeveloped");
            m_SlReserch.Node.Active = false;
            // At the last level there is nothing left to develop, so the button goes.
            m_BtnDev.Active = lab.labLevel < MAX_LABORATORY_LEVEL;
            m_BtnAssi.Active = false;
        }
        m_StateObj.Active = m_StateText.Text != "";
    }

    public void OnClick_SelectLab()
    {
        if (m_LabInfo is not { } lab)
            return;
        if (lab.labType is NGuildLaboratory.Shop or NGuildLaboratory.Dungeon)
            NOkMessageBox.Notify("Message_Common_ComingSoon");
        else
            NGuildTechGui.sm_Instance?.SelectGuildTechGui(lab.labType);
    }

    public void OnClick_Dev()
    {
        if (m_LabInfo is not { } lab || lab.labState == NGuildLabState.Research)
            return;
        if (Guilds?.HaveAuthority(NGuildAuthority.Laboratory) == false)
            NOkMessageBox.Notify("ERROR_GUILD_PERMISSION");
        else if (NGuildTechGui.ResearchRefusal(lab) is { } refusal)
            NOkMessageBox.Show(refusal);
        else
            NGuildTechGui.OpenDevelop(lab);
    }

    /// <summary>
    /// Asks before cancelling, naming the level being researched: a laboratory at level 2 is asked
    /// about level 3. An idle laboratory gets no question.
    /// </summary>
    public void OnClick_DevCancle()
    {
        if (m_LabInfo is not { } lab)
            return;
        if (Guilds?.HaveAuthority(NGuildAuthority.Laboratory) == false)
            NOkMessageBox.Notify("ERROR_GUILD_PERMISSION");
        else if (lab.labState == NGuildLabState.Research)
            NMessageBoxYesNo.Ask(
                NUtil.Localize("LAB_Dev_Cancel_Warring", lab.labLevel + 1, NUtil.Localize($"GuildLaboratory_{lab.labType}")),
                SendLabDevelopCancel
            );
    }

    /// <summary>
    /// Runs when the question is answered, by which time the countdown may have ended the research,
    /// so the state is checked again.
    /// </summary>
    public void SendLabDevelopCancel()
    {
        if (m_LabInfo is { labState: NGuildLabState.Research } lab && NSession.sm_Session is not null)
        {
            var type = lab.labType;
            NSession.Request(session => session.Process_GuildLabResearchCancel(type));
        }
    }

    public void OnClick_Assist()
    {
        if (m_LabInfo is { } lab)
            NGuildTechGui.OpenAssist(lab);
    }

    public void OnClick_ShotCut()
    {
        switch (m_LabInfo?.labType)
        {
            // The training dialog is opened only when no NGuildTrainingGui instance exists.
            case NGuildLaboratory.Training when NGuildTrainingGui.sm_Instance is null:
                NGuildTechGui.Push("bundle/gui/guild/NPanelGuildTrainingDlg");
                break;
            case NGuildLaboratory.Skill:
                NGuildTechGui.Push("bundle/gui/guild/NPanelGuildSkillLabDlg");
                break;
        }
    }
}
