namespace Quilbrook.Guild;

/// <summary>What replies change on the list of the heroes lent to the guild.</summary>
public interface IGuildLentHeroList
{
    void UpdateGuildSendTroopListGui();

    void UpdateGuildSendTroopListGuiBySession();
}

/// <summary>What replies change on the choice of the heroes to lend.</summary>
public interface IGuildSendDeck
{
    /// <summary>Redraws each slot from its hero.</summary>
    void UpdateCards();

    void UpdateGuildSendDeckTroopDlg();
}
