/*
 * Writes the hero's card, the detail action and the hero stage into the session, then has the
 * scene's manager load that stage; without a live unit that has a hero, or without a session, a
 * click changes nothing.
 */
using Quilbrook.App;
using Quilbrook.Net;

namespace Quilbrook.Battle;

/// <summary>The button that leads from a hero in the lobby to its detail.</summary>
public partial class NPlayerDetailShortCutGui : Component
{
    public NPlayer? m_Player;

    public ref NPlayer? Player => ref m_Player;

    public void OnClick_HeroDetail()
    {
        if (m_Player.Live?.m_CardInstance is not { } hero || NSession.sm_Session is not { } session)
            return;
        // The load call takes no arguments, so the request is put in the session before it.
        session.m_SelectCardGuid = hero.CardGuid;
        session.m_SessionAction = NSessionAction.SessionAction_HeroDetail;
        session.m_ToSceneStage = NSceneStage.SceneStage_Hero;
        NManagerBase.sm_BaseInstance?.LoadToSceneStage();
    }

    public virtual void DestroySelf() => Node.Destroy();
}
