namespace Quilbrook.Heroes;

/// <summary>What replies change on the list of the copies of a hero.</summary>
public interface IHeroOverlap
{
    void UpdateGui();
}
