namespace Quilbrook.Heroes;

/// <summary>What replies change on the composition's scene.</summary>
public interface IHeroComposeScene
{
    void ChangeToComposeDirection();
}

/// <summary>What replies change on the composition's presentation.</summary>
public interface IHeroComposeDirection
{
    void ChangeToCardComposeReTry();
}

/// <summary>What replies change on the special composition's scene.</summary>
public interface IHeroSpecialComposeScene
{
    void StartDirection();
}
