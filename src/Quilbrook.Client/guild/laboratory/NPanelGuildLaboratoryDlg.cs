using Quilbrook.App;
using Quilbrook.Net;

namespace Quilbrook.Guild;

/// <summary>
/// The laboratory tab: the guild's research laboratories on one page and its skill tree on the other, under the guild's
/// level and gold. Each page reads the store again when it is shown.
/// </summary>
public partial class NPanelGuildLaboratoryDlg : NGuiBase, IGuildLaboratory
{
    public enum NGuildLaboratoryMode
    {
        Tech,
        Skill,
    }

    /// <summary>The guild's help among the policy's addresses.</summary>
    private const int LaboratoryHelp = 8;

    /// <summary>The page of the built-in help that tells of research.</summary>
    private const int LaboratoryHelpPage = 2;

    /// <summary>By <see cref="NGuildLaboratoryMode"/>: the frames, and the tabs that show them.</summary>
    public Node?[] m_FrameList = [];
    public Toggle?[] m_TabList = [];
    public required Label m_TxGuildLevel;
    public required Label m_TxGuildGold;

    /// <summary>Turns in place of the guild's level and gold until the guild's record has come.</summary>
    public required Node m_GuildWaiting;
    public required NGuildTechGui m_GuildTechGui;
    public required NGuildSkillGui m_GuildSkillGui;
    public float m_ProcTime = 1;

    public static NPanelGuildLaboratoryDlg? sm_Instance => Current<NPanelGuildLaboratoryDlg>.Instance;

    private static NGuildInven? Guilds => NGuildInven.sm_Instance;

    protected override void OnStart()
    {
        base.OnStart();
        UpdateGuildLaboratoryDlg();
        SetGuildLaboratoryMode(NGuildLaboratoryMode.Tech);
    }

    // The guild's record may arrive after the tab opened, which is looked for in every frame until it has, and other
    // replies change its gold, which is read once a second.
    protected override void OnFrame()
    {
        m_ProcTime += Clock.RealDelta;
        if (m_ProcTime < 1 && !m_GuildWaiting.Active)
            return;
        m_ProcTime = 0;
        UpdateGuildLaboratoryDlg();
    }

    public void UpdateGuildLaboratoryDlg()
    {
        m_GuildWaiting.Active = Guilds?.MyGuildInst is null;
        if (Guilds is not { MyGuildInst: { } guild } guilds)
            return;
        m_TxGuildLevel.Text = $"Lv.{guilds.GuildLevel}";
        m_TxGuildGold.Text = NUtil.Grouped(guild.Gold);
    }

    /// <summary>Shows one page and reads what it shows, or draws it from the store when that is fresh.</summary>
    public void SetGuildLaboratoryMode(NGuildLaboratoryMode mode)
    {
        NUtil.ShowOnly(m_FrameList, (int)mode);
        if (m_TabList.ElementAtOrDefault((int)mode) is { } tab)
            tab.SetSilently(true);
        if (Guilds is not { } guilds)
            return;
        if (mode == NGuildLaboratoryMode.Skill)
        {
            if (!guilds.Request_GuildSkillInfo(false, 0))
                m_GuildSkillGui.UpdateGuildSkillGui();
        }
        else if (!guilds.Request_GuildLabInfo(false, NGuildLaboratory.Max))
            m_GuildTechGui.UpdateGuildTechGui();
    }

    public void OnToggle_GuildTech()
    {
        if (Toggle.Current is { Value: true })
            SetGuildLaboratoryMode(NGuildLaboratoryMode.Tech);
    }

    public void OnToggle_GuildSkill()
    {
        if (Toggle.Current is { Value: true })
            SetGuildLaboratoryMode(NGuildLaboratoryMode.Skill);
    }

    public void OnClick_OpenHelp() => NHelpInven.Show(LaboratoryHelp, NHelpLeftTabType.Guild, LaboratoryHelpPage);
}
