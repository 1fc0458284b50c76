namespace Quilbrook.Heroes;

/// <summary>
/// What the heroes' replies tell the achievements' store, each news in the heroes' own words, and the one thing they ask of
/// it: whether the first change of a troop has been counted.
/// </summary>
public interface IHeroAchievements
{
    /// <summary>The deck has grown stronger.</summary>
    void DeckGrew();

    /// <summary>A hero of the row reached a new transcendence.</summary>
    void HeroTranscended(uint card);

    /// <summary>Whether the achievement of the first change of a troop has gone past its first step.</summary>
    bool TroopChangedOnce();
}
