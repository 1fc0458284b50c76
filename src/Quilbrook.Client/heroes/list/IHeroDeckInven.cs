using Quilbrook.User;

namespace Quilbrook.Heroes;

/// <summary>What replies change on the list of the player's heroes.</summary>
public interface IHeroDeckInven : IHeroCounter
{
    void UpdateGui();

    void UpdateHeroDeckInvenBySession(bool refresh);

    /// <summary>Redraws the card of one hero.</summary>
    void UpdateCharCardGui(string cardGuid);

    /// <summary>Shows a hero that has joined or left a deck, or changed its place in one.</summary>
    void UpdateHeroDeckInven(NCardInstance? cardInst);
}
