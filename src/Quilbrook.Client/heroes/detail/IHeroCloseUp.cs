namespace Quilbrook.Heroes;

/// <summary>The manager of a scene that shows one hero, and moves its camera in when the hero is tapped.</summary>
public interface IHeroCloseUp
{
    IEnumerator WaitForPlayerChestLookCo();
}
