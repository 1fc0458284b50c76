namespace Quilbrook.Tutorial;

/// <summary>
/// Keeps a mark of a page on a control of the game's screens that it finds by the name of its node, such as the lobby's
/// "Adventure" button. "Play/Adventure" looks for the second name under the first. Until the control shows, the mark
/// stays where its layout put it; on a page that has a Next button of its own it is hidden meanwhile, so that it points
/// at nothing on a screen without the control.
/// </summary>
public partial class NTutoAim : Component
{
    public string m_Target = "";

    private Node? m_Found;

    /// <summary>The named control, among the nodes that are switched on.</summary>
    public static Node? Find(string path)
    {
        var names = path.Split('/', StringSplitOptions.RemoveEmptyEntries);
        var node = names is [var first, ..] ? Node.Find(first) : null;
        foreach (var name in names.Skip(1))
            node = node?.FindDescendant(name);
        return node;
    }

    protected override void OnLateFrame()
    {
        if (m_Found.Live is not { ActiveInHierarchy: true })
            m_Found = Find(m_Target);
        if (m_Found.Live is { } target)
            Node.Position = NTutoElementGui.MiddleOf(target) with { Z = Node.Position.Z };
        if (Node.Get<Widget>() is { } mark && Node.GetInParent<NTutoElementGui>() is { m_ShowBtn: true, m_ShowTalkFrame: >= 0 })
            mark.Alpha = m_Found.Live is null ? 0 : 1;
    }
}
