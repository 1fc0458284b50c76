using Quilbrook.Net;

namespace Quilbrook.Items;

/// <summary>The session's action, kept while a scene is left for one of its sub-scenes and given back when it starts again.</summary>
public sealed class KeptSessionAction
{
    private NSessionAction m_Action;

    /// <summary>Gives the kept action back to the session, if one was kept.</summary>
    public void Restore()
    {
        if (m_Action != NSessionAction.SessionAction_None && NSession.sm_Session is { } session)
            session.m_SessionAction = m_Action;
    }

    /// <summary>Keeps the session's action, if it has one.</summary>
    public void Keep()
    {
        if (NSession.sm_Session is { m_SessionAction: not NSessionAction.SessionAction_None } session)
            m_Action = session.m_SessionAction;
    }

    /// <summary>Leaving the scene for good drops both the session's action and the kept one.</summary>
    public void Drop()
    {
        NSession.sm_Session?.m_SessionAction = NSessionAction.SessionAction_None;
        m_Action = NSessionAction.SessionAction_None;
    }
}
