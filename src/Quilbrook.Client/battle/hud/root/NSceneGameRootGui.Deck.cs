using Quilbrook.Heroes;

namespace Quilbrook.Battle;

// The row of hero panels.
public partial class NSceneGameRootGui
{
    /// <summary>One panel for each deck slot.</summary>
    public List<NDeckInfoGui> m_DeckInfoGuiList = [];
    public Grid? m_GridDeckInfo;

    /// <summary>The scales of the chosen hero's panel and of the others.</summary>
    public float m_ZoomInScale = 1,
        m_ZoomOutScale = 1;

    public NDeckInfoGui? FindDeckInfoGui(NPlayer? nPlayer) => m_DeckInfoGuiList.Find(panel => panel.m_AttachPlayer == nPlayer);

    public void InitDeckInfoGuiAllPlayer()
    {
        m_DeckInfoGuiList.ForEach(panel => panel.Node.Active = false);
        foreach (var record in NDeckManager.sm_Instance?.m_PlayerList ?? [])
        {
            if (
                record.m_Player.Live is not { m_OwnerPlayer: null } hero
                || m_DeckInfoGuiList.ElementAtOrDefault(record.m_DeckSlot - 1) is not { } panel
            )
                continue;
            panel.Node.Active = true;
            panel.InitDeckInfoGui(hero);
        }
        m_GridDeckInfo?.Reposition();
        // Faded out until the fight begins, the row has its portraits, icons and glyphs drawn onto the GUI's sheet unseen in
        // the frames before, where the frame that first faded it in drew and sent them all, a quarter to a third of a megabyte.
        m_DeckInfoFrame?.Get<Widget>()?.DrawsArtFadedOut = true;
    }

    /// <summary>
    /// Brings the row's panels to life while the battle loads, behind the loading screen, each with an overlay for each skill
    /// button, so that the frame in which the last hero lands and the panels are filled starts none of their components and
    /// copies no overlay: it started some three hundred and fifty and copied fifteen overlays, two to three milliseconds of
    /// the window's thread on a busy machine. Only while the row is faded out, which shows none of it, and none is filled.
    /// </summary>
    public void BringDeckInfoGuiToLife()
    {
        if (!IsDeckInfoToCome)
            return;
        foreach (var panel in m_DeckInfoGuiList)
        {
            panel.Node.Active = true;
            panel.PrepareAhead();
        }
        // The art that every panel shares goes onto the GUI's sheet with the load's frame.
        m_DeckInfoFrame?.Get<Widget>()?.DrawsArtFadedOut = true;
    }

    /// <summary>
    /// Shows the heroes that are about to land in the panels while the row is still faded out and none is filled, one in each,
    /// so that the next painting draws their pictures and glyphs unseen, ahead of the frame that fills the row. The filling
    /// gives every panel its own hero again.
    /// </summary>
    public void ShowDeckAhead(IEnumerable<NCardInstance> heroes)
    {
        if (!IsDeckInfoToCome)
            return;
        foreach (var (panel, hero) in m_DeckInfoGuiList.Zip(heroes))
        {
            panel.Node.Active = true;
            panel.ShowAhead(hero);
        }
        m_DeckInfoFrame?.Get<Widget>()?.DrawsArtFadedOut = true;
    }

    /// <summary>The row is faded out, which shows none of it, and none of its panels is filled.</summary>
    private bool IsDeckInfoToCome =>
        m_DeckInfoFrame?.Get<Widget>() is { Alpha: 0 } && !m_DeckInfoGuiList.Exists(panel => panel.m_AttachPlayer is not null);

    public void EnableSkillGui(NPlayer nPlayer, bool enableFalg) => FindDeckInfoGui(nPlayer)?.EnableSkillGui(enableFalg);

    public void ShowDeckUltimateSkill(bool show) => m_DeckInfoGuiList.ForEach(panel => panel.ShowUltimateSkill(show));

    public void ZoomDeckInfo(NPlayer nPlayer)
    {
        foreach (var panel in m_DeckInfoGuiList)
            Zoom(panel, panel.m_AttachPlayer == nPlayer, panel.m_AttachPlayer == nPlayer ? m_ZoomInScale : m_ZoomOutScale);
    }

    public void UnZoomDeckInfo() => m_DeckInfoGuiList.ForEach(panel => Zoom(panel, false, 1));

    private static void Zoom(NDeckInfoGui panel, bool isChosen, float scale)
    {
        panel.ShowSelectFrame(isChosen);
        panel.Node.Get<TweenScale>()?.PlayTo(Vector3.One * scale);
    }
}
