/*
 * Switches the guild's tab between training and dungeons, and lists the dungeons that can be
 * founded. Both toggles end in SetGuildDungeonMode, which stores the page, shows its frame and
 * refreshes its contents. The create dialog fills itself on start from the data manager's map, one
 * row object for each entry.
 */
using Quilbrook.App;
using Quilbrook.Data;

namespace Quilbrook.Guild;

/// <summary>The guild's training and dungeon tab: the training ground or the guild's dungeons, whichever page is chosen.</summary>
public partial class NPanelGuildDungeonDlg : NGuiBase
{
    public enum NGuildDungeonMode
    {
        /// <summary>
        /// The value doubles as the index into m_TgFrameList, so the members must keep the order of
        /// the frames.
        /// </summary>
        Training,
        Dungeon,
    }

    public NGuildTrainingGui? m_GuildTrainingGui;
    public NGuildDungeonGui? m_GuildDungeonGui;
    public NGuildDungeonMode m_GuildDungeonMode;
    public Node[] m_TgFrameList = [];

    public static NPanelGuildDungeonDlg? sm_Instance => Current<NPanelGuildDungeonDlg>.Instance;

    public NGuildDungeonMode GuildDungeonMode => m_GuildDungeonMode;

    public void OnToggle_GuildTraining(Toggle toggle)
    {
        // A toggle that is being switched off is ignored; otherwise the page just left would be
        // chosen again.
        if (toggle.Value)
            SetGuildDungeonMode(NGuildDungeonMode.Training);
    }

    public void OnToggle_GuildDungeon(Toggle toggle)
    {
        if (toggle.Value)
            SetGuildDungeonMode(NGuildDungeonMode.Dungeon);
    }

    public void SetGuildDungeonMode(NGuildDungeonMode mode)
    {
        m_GuildDungeonMode = mode;
        if ((int)mode < m_TgFrameList.Length)
            NUtil.ShowOnly(m_TgFrameList, (int)mode);
        // The ground is redrawn here only when the request returns false; on true the drawing is
        // left alone, and without NGuildInven neither happens.
        if (mode == NGuildDungeonMode.Training && NGuildInven.sm_Instance is { } guilds && !guilds.Request_GuildTrainingInfo(false))
            m_GuildTrainingGui?.UpdateGuildTrainingGui();
        if (mode == NGuildDungeonMode.Dungeon)
            m_GuildDungeonGui?.UpdateGuildDungeonGui();
    }
}

/// <summary>The kinds of guild dungeon that the guild may found, with the guild's gold to found them with.</summary>
public partial class NPanelGuildDungeonCreateDlg : NAddScrollViewItem
{
    public required Label m_TxGuildGold;
    public Node? m_NoneDungeon;

    public static NPanelGuildDungeonCreateDlg? sm_Instance => Current<NPanelGuildDungeonCreateDlg>.Instance;

    protected override void OnStart()
    {
        base.OnStart();
        UpdateGuildDungeonCreateDlg();
    }

    public void UpdateGuildDungeonCreateDlg()
    {
        // Clearing first lets the method run again without doubling the rows.
        ClearScrollView();
        // No data manager counts as no rows, which shows m_NoneDungeon below.
        NGuildDungeonData[] rows = [.. NDataManager.sm_Instance?.GuildDungeonMap.Values ?? Enumerable.Empty<NGuildDungeonData>()];
        foreach (var row in rows)
            AddItemSelf<NGuildDungeonCreateObj>()?.GuildDungeonData = row;
        RePosition();
        m_NoneDungeon?.Active = rows.Length == 0;
        if (NGuildInven.sm_Instance?.MyGuildInst is { } guild)
            m_TxGuildGold.Text = NUtil.Grouped(guild.Gold);
    }
}
