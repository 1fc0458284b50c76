namespace Quilbrook.Heroes;

/// <summary>What replies change on the hero screen.</summary>
public interface IHeroScreen
{
    void HeroLock(bool show, NCardInstance? cardInst);

    void SetHeroDetailMode(NHeroDetailMode openDetailMode);

    void UpdateGui();
}

/// <summary>What replies change on the hero scene: the hero shown in detail, and the deck's strength.</summary>
public interface IHeroSceneView
{
    void UpdateDetailPlayer();

    void UpdateDeckAbility();
}
