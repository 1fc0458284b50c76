namespace Quilbrook.Heroes;

/// <summary>What replies change on the angel's altar.</summary>
public interface IAngelAltarScreen
{
    void UpdateCount();

    void UpdateDedicateCount();
}

/// <summary>What replies change on the altar's scene: the presentation of the hero given.</summary>
public interface IAngelAltarScene
{
    void StartEnhancePresent(NCardInstance? resultHero);
}
