/*
 * Marks the camp in use at the gate last chosen and turns a click on a camp into a request to the
 * session. A click passes through Choose, which treats the camp in use apart from the others and
 * asks before a change. Nothing here writes to the castle's data: UpdateForcus only reads it and
 * moves the marks, so it has to run again once the data has changed.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using static Quilbrook.Data.NFormationType;

namespace Quilbrook.Guild;

/// <summary>The camps for the gate last chosen: the one in use marked, another taken after asking, and the way to raise a camp's level.</summary>
public partial class NPanelGuildCamp : NGuiBase, IGuildCampScreen
{
    public Template? m_GuildCampEnhanceGuiPrefab;
    public required Node m_SelectBox;
    public NGuildCampTypeGui[] m_CampTypeGui = [];

    /// <summary>Choosing the camp in use opens its enhancement instead of saying that it is in use.</summary>
    public bool m_ShotCutEnhance;

    public static NPanelGuildCamp? sm_Instance => Current<NPanelGuildCamp>.Instance;

    private static NGuildCastleInstance? Castle => NGuildInven.sm_Instance?.MyGuildInst?.m_GuildCastleInst;

    /// <summary>
    /// Read from the configuration at each use, so a gate chosen later is seen without reopening
    /// the dialog.
    /// </summary>
    private static NGuildGate Gate => (NGuildGate)NConfigManager.LastGuildGate;

    protected override void OnStart()
    {
        base.OnStart();
        UpdateForcus();
    }

    public void UpdateForcus()
    {
        // Camp types count from 1 and widgets from 0, so type 3 marks widget 2. Without a castle
        // the first widget is marked.
        var index = Castle is { } castle ? (int)castle.GetDeckCampType(Gate) - 1 : 0;
        foreach (var (at, camp) in m_CampTypeGui.Index())
        {
            if (at == index)
            {
                m_SelectBox.SetParent(camp.Node, keepWorld: false);
            }
            camp.SetSelect(at == index);
            camp.UpdateCampData();
        }
        // When no widget matched, the box still hangs under its last parent, so it is hidden for
        // an index outside the array.
        m_SelectBox.Active = index >= 0 && index < m_CampTypeGui.Length;
    }

    /// <summary>A gate without a camp stands in the first.</summary>
    public bool IsCurrentCampType(NFormationType type) =>
        Castle is { } castle
        && (castle.GetDeckCampType(Gate) is FormationType_None ? FormationType_32 : castle.GetDeckCampType(Gate)) == type;

    public void OnClick_CampType32() => Choose(FormationType_32, nameof(SetCampType32));

    public void OnClick_CampType23() => Choose(FormationType_23, nameof(SetCampType23));

    public void OnClick_CampType41() => Choose(FormationType_41, nameof(SetCampType41));

    public void OnClick_CampType14() => Choose(FormationType_14, nameof(SetCampType14));

    /// <summary>
    /// Choose hands this method's name to the question box together with the dialog, so it must
    /// keep a form without parameters.
    /// </summary>
    public void SetCampType32() => SetCampType(FormationType_32);

    public void SetCampType23() => SetCampType(FormationType_23);

    public void SetCampType41() => SetCampType(FormationType_41);

    public void SetCampType14() => SetCampType(FormationType_14);

    public void OpenGuildCampEnhance(NFormationType type)
    {
        if (Castle is not { } castle)
            return;
        var level = castle.GetDeckCampLevel(type);
        // A camp at the top level, or above it, only gets the message; below it the new dialog is
        // told its camp and level right after it is pushed.
        if (level >= NConstantsCS.Troops.maxLevel)
            NOkMessageBox.OpenMessageBox(NUtil.Localize("Message_GuildRf_MaxRfErr_Name"), NUtil.Localize("Message_GuildRf_MaxRfErr"));
        else if (
            m_GuildCampEnhanceGuiPrefab is not null
            && NManagerBase.sm_BaseInstance?.PushDialog(m_GuildCampEnhanceGuiPrefab)?.Get<NPanelGuildCampEnhance>() is { } enhance
        )
            enhance.SelectCampType(type, level);
    }

    /// <summary>The enhance button of each camp's widget, by the camp's number.</summary>
    public void OnClick_Enhance(int type) => OpenGuildCampEnhance((NFormationType)type);

    private void Choose(NFormationType type, string change)
    {
        if (IsCurrentCampType(type))
        {
            if (m_ShotCutEnhance)
                OpenGuildCampEnhance(type);
            else
                NOkMessageBox.OpenMessageBox(NUtil.Localize("Camp"), NUtil.Localize("AlreadySelectedCamp"));
            return;
        }
        var question = NUtil.Localize("Message_Guild_FormationChange", NConstants.GetCampName(type));
        NYNMessageBox.OpenMessageBox(NUtil.Localize("Message_Guild_FormationChange_Name"), question, this, change);
    }

    /// <summary>
    /// The gate is read inside the lambda, so the request names the gate that is last chosen when
    /// it runs, not the one at the time of the question.
    /// </summary>
    private static void SetCampType(NFormationType type) =>
        NSession.Request(session => session.Process_GuildTroopsFormationChange(Gate, type));
}
