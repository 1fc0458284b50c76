using Quilbrook.App;

namespace Quilbrook.Social;

/// <summary>One group of a chat window: a list of the store's lines of one kind, made of pooled line objects.</summary>
public partial class NChatGroupGui : NGuiBase
{
    public NChatWindowGui.NChatGroup m_GroupType;

    /// <summary>Holds the line objects not in use.</summary>
    public Node? m_UnActiveContainer;
    public Grid? m_UIGrid;
    public Table? m_UITable;
    public ScrollView? m_UIScrollView;

    /// <summary>A line object, which carries one of the line forms.</summary>
    public Template? m_Child;

    /// <summary>Says why the group is empty, while it is.</summary>
    public Node? m_Empty;
    public int name_indexing;

    /// <summary>Set by a group's configuration to keep it as it is.</summary>
    public bool Update_Chat;

    private Widget? Target => (Widget?)m_UIGrid ?? m_UITable;

    /// <summary>Fills the group anew from the store, the oldest line first.</summary>
    public void UpdateGui()
    {
        if (Update_Chat || NChatManager.sm_Instance is not { } store || Lines(store) is not { } lines)
            return;
        if (Target is null || m_Child is null || m_UnActiveContainer is null)
            return;
        name_indexing = 0;
        UnActiveAll();
        foreach (var line in lines)
            Place(line);
        ResetPosition();
    }

    /// <summary>Adds one line at the end; an open group grows beyond the store's caps until it is filled again.</summary>
    public void Add_Chat(tsChatData? line)
    {
        if (line is null || Update_Chat || Target is null || m_Child is null || m_UnActiveContainer is null)
            return;
        Place(line);
        ResetPosition();
    }

    public void UnActiveAll() => UnActiveChildAll(m_UnActiveContainer, Target?.Node);

    /// <summary>Lays the lines out again, with the newest in view.</summary>
    public void ResetPosition()
    {
        m_Empty?.Active = Target?.Node.Children.Any(child => child.Active) != true;
        Target?.Reposition();
        m_UIScrollView?.Fraction = 1;
    }

    private tsChatData[]? Lines(NChatManager store) =>
        m_GroupType switch
        {
            NChatWindowGui.NChatGroup.Tip => store.Tips,
            NChatWindowGui.NChatGroup.Takes => store.Takes,
            NChatWindowGui.NChatGroup.Chat => store.ChatDatas,
            NChatWindowGui.NChatGroup.Guild => store.GuildChatDatas,
            NChatWindowGui.NChatGroup.Dual => store.DualChatDatas,
            _ => null,
        };

    private void Place(tsChatData line)
    {
        var item = GetUnActiveChild(m_UnActiveContainer!, m_Child!);
        if (item.Get<NChatGuiObject>() is not { } form)
            return;
        item.SetParent(Target!.Node, keepWorld: false);
        item.SiblingIndex = Target.Node.Children.Count - 1;
        item.Name = $"{name_indexing++}chat";
        item.Active = true;
        form.IsAutoTrans = true;
        form.UpdateGui(line);
    }
}
