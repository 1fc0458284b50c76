using Quilbrook.Battle;

namespace Quilbrook.Heroes;

// The battle's part of the hero's gear scene: the figure of the hero in its gear.
public partial class NHeroItemManager
{
    public NPlayer? m_HeroItemPlayer;

    private IEnumerator UpdatePlayerCo(NCardInstance hero)
    {
        yield return null;
        if (m_HeroItemPlayer is { } unit)
        {
            unit.StandFor(hero);
            unit.Greet();
        }
        NSceneHeroItemRootGui.sm_Instance?.UpdateGui();
    }
}
