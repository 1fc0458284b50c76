using Quilbrook.App;

namespace Quilbrook.Guild;

// Pieces of the guild screens whose layouts are all they show.

/// <summary>The guild's news. It holds no rows of its own.</summary>
public partial class NGuildNewsFrameGui : NAddScrollViewItem
{
    public static NGuildNewsFrameGui? sm_Instance => Current<NGuildNewsFrameGui>.Instance;

    public void UpdateGuildNewsFrameGui()
    {
        UnActiveChild();
        ResetPosition();
    }
}

public partial class NGuildNotifyObjGui : Component
{
    public Label? m_Title;
    public Sprite? m_Pic;
}

public partial class NGuildOptFrameGui : Component
{
    public Widget? m_GuildOptGrid;
    public Template? m_GuildRequestRecieveObjGuiPrefab;
    public Node? m_NoneGuildMasterNotify;

    /// <summary>Destroys the rows and takes them out of the grid at once.</summary>
    public void ClearGuildOptGrid()
    {
        if (m_GuildOptGrid is not null)
            NGuiBase.UnActiveChildAll(null, m_GuildOptGrid.Node);
    }
}

public partial class NGuildRegionGui : Component
{
    public NGuildMark? m_GuildMark;
    public Label? m_TxGuildName;
    public Label? m_TxRegionName;
}
