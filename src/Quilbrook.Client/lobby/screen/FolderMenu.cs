namespace Quilbrook.Lobby;

/// <summary>A panel of menu entries that slides in from a side of the lobby.</summary>
public sealed class FolderMenu : Component
{
    /// <summary>The entries fade only once the panel is on its way out.</summary>
    private const float FadeOutDelay = 0.3f;

    /// <summary>Moves the panel.</summary>
    public required TweenPosition m_FolderObj;
    public required TweenAlpha m_TwAlpha;

    // Markers whose x is that of the closed and of the open panel.
    public required Node m_objFolderHide;
    public required Node m_objFolderShow;

    /// <summary>Shown in turn: the first while the panel is closed, the second while it is open, and so on.</summary>
    public Node[] m_sideArrow = [];

    private bool m_OpenFolder;

    /// <summary>True when the panel slides. Asked for the state that it is in, it jumps there.</summary>
    public bool Show(bool show)
    {
        foreach (var (index, arrow) in m_sideArrow.Index())
            arrow.Active = show == (index % 2 == 1);

        var slides = show != m_OpenFolder;
        var place = m_FolderObj.Value with { X = (show ? m_objFolderShow : m_objFolderHide).LocalPosition.X };
        m_FolderObj.Play(slides ? m_FolderObj.Value : place, place);
        m_TwAlpha.Delay = show ? 0 : FadeOutDelay;
        m_TwAlpha.PlayTo(show ? 1 : 0);
        m_OpenFolder = show;
        return slides;
    }
}
