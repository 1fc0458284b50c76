namespace Quilbrook.Heroes;

/// <summary>What replies change on a hero's detail menu.</summary>
public interface IHeroDetailMenu
{
    void UpdateSkillInven();

    void UpdateSkillExtra();
}
