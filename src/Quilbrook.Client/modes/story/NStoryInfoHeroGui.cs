/*
 * Shows the portrait of a required or banned hero with the transcendence asked for, and opens the
 * hero's book page on a tap. Assigning CardData draws at once, while NeedTrans is a plain
 * reference that redraws nothing. Set NeedTrans first, or call UpdateStoryInfoHeroGui afterwards.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Modes;

/// <summary>A hero that a sub-story needs or bans. A tap opens its page in the hero book.</summary>
public partial class NStoryInfoHeroGui : Component
{
    public required Sprite m_CardPic;
    public Sprite? m_BackPic;
    public required Node m_NeedTransObj;
    public required Label m_lbNeedTrans;

    private NCardData? m_CardData;
    private int m_NeedTrans;

    public NCardData? CardData
    {
        get => m_CardData;
        set
        {
            m_CardData = value;
            UpdateStoryInfoHeroGui();
        }
    }

    /// <summary>The transcendence that the hero must have; 0 for none.</summary>
    public ref int NeedTrans => ref m_NeedTrans;

    public void SetBackColor(Color color) => m_BackPic?.Color = color;

    public void UpdateStoryInfoHeroGui()
    {
        if (m_CardData is null)
            return;
        m_CardData.ShowPortrait(m_CardPic);
        m_NeedTransObj.Active = m_NeedTrans > 0;
        m_lbNeedTrans.Text = m_NeedTrans > 0 ? NUtil.Localize("NeedTrans", m_NeedTrans) : "";
    }

    public void OnClikc_Pic()
    {
        // The tap does nothing without a hero, a session or a row that the book shows. The session
        // carries the action and the card to the detail scene, so both are set before the scene is
        // loaded.
        if (m_CardData is not { } hero || !IsInBook(hero) || NSession.sm_Session is not { } session)
            return;
        (session.m_SessionAction, session.m_SelectCardDataIndex) = (NSessionAction.SessionAction_BookDetail, hero.m_CardIndex);
        NManagerBase.sm_BaseInstance?.LoadToSceneStage(NSceneStage.SceneStage_BooksDetail);
    }

    /// <summary>
    /// A hero that is not shown itself still passes if its group has a shown row, and the page then
    /// opens with the hero's own index. No such row, or an index of 0, fails the pattern.
    /// </summary>
    private static bool IsInBook(NCardData hero) =>
        (hero.IsShowCard ? hero : NDataManager.sm_Instance?.FindCardGroupList(hero.m_CardGroup, true).Find(row => row.IsShowCard))
            is { m_CardIndex: > 0 };
}
