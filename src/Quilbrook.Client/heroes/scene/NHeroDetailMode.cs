namespace Quilbrook.Heroes;

/// <summary>What the hero scene shows.</summary>
public enum NHeroDetailMode
{
    None,
    Deck,
    Detail,
}
