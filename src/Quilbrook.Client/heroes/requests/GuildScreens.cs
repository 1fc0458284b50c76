namespace Quilbrook.Heroes;

/// <summary>What the heroes' replies change in the guild's store: the heroes that the player lent it.</summary>
public interface IGuildSentHeroes
{
    void Update_MySendTroops();
}

/// <summary>What replies change on the choice of the heroes to lend.</summary>
public interface IGuildSendDeck
{
    /// <summary>Redraws each slot from its hero.</summary>
    void UpdateCards();

    void UpdateGuildSendDeckTroopDlg();
}

/// <summary>What replies change on the training of the player's heroes.</summary>
public interface IGuildTrainingScreen
{
    void UpdateGuildTrainingGui();

    void UpdateGuildTrainingGui(ulong cardSeq);
}
