using GameSort;
using Quilbrook.App;
using Quilbrook.User;

namespace Quilbrook.Heroes;

// The drawer that holds the hero list.
public partial class NSceneHeroV3RootGui : IHeroV3Screen
{
    public required Template m_HeroDeckInvenGuiPrefab;
    public required TweenPosition m_HeroDeckInvenParent;
    public required Toggle m_TgHeroInven;

    /// <summary>Where the drawer lies when it is open, and when it is shut.</summary>
    public required Node m_wgtHeroInvenOn;
    public required Node m_wgtHeroInvenOff;

    /// <summary>In turn for the shut and for the open drawer.</summary>
    public Node[] m_SideArrow = [];
    public SoundClip? m_OpenSound;
    public SoundClip? m_CloseSound;

    private bool m_OpenHeroInven;

    /// <summary>The drawer has moved before; its first move is silent.</summary>
    private bool m_bInvenSound;

    public void OpenHeroInven(bool show) => m_TgHeroInven.Value = show;

    public void OnChange_HeroInven() => ShowHeroInven(m_TgHeroInven.Value);

    public void ShowHeroInven(bool show)
    {
        if (show == m_OpenHeroInven)
            return;
        m_HeroDeckInvenParent.PlayTo((show ? m_wgtHeroInvenOn : m_wgtHeroInvenOff).LocalPosition);
        if (m_bInvenSound)
            NAudioManager.sm_Instance?.Play(show ? m_OpenSound : m_CloseSound, Vector3.Zero, Node.Name);
        (m_bInvenSound, m_OpenHeroInven) = (true, show);
        NHeroDeckInvenGui.sm_Instance?.ShowHeroDeckInvenGui(show, immediately: false);
        NHeroDeckInvenGui.sm_Instance?.UpdateInvenoGui();
        foreach (var (index, arrow) in m_SideArrow.Index())
            arrow.Active = index % 2 == 1 == show;
    }

    private IEnumerator CreateHeroInvenCo()
    {
        yield return null;
        OpenHeroInven(m_HeroDetailMode == NHeroDetailMode.Deck);
        if (
            NHeroDeckInvenGui.sm_Instance is not null
            || Add<NHeroDeckInvenGui>(m_HeroDeckInvenGuiPrefab, m_HeroDeckInvenParent.Node) is not { } list
        )
            yield break;
        list.SetPoupList(SortTool.CardInvenDefault);
        list.SetGroupCheck(false);
        list.SetFirstNewTopSort(true);
        list.ShowHeroDeckInvenGui(m_OpenHeroInven, immediately: true);
    }
}
