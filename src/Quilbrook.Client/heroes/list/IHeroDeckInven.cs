namespace Quilbrook.Heroes;

/// <summary>What replies change on the list of the player's heroes.</summary>
public interface IHeroDeckInven
{
    void UpdateGui();

    void UpdateHeroDeckInvenBySession(bool refresh);

    /// <summary>Redraws the card of one hero.</summary>
    void UpdateCharCardGui(string cardGuid);
}
