namespace Quilbrook.Heroes;

/// <summary>What replies change on a hero's detail scene.</summary>
public interface IHeroDetailScene
{
    void UpdatePlayer();
}

/// <summary>What replies change on a hero's detail screen.</summary>
public interface IHeroDetailRoot
{
    void UpdateGui();
}

/// <summary>What replies change on a hero's detail panel.</summary>
public interface IHeroDetailInfo
{
    void UpdateDetailAbility();
}
