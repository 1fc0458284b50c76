namespace Quilbrook.Guild;

/// <summary>What replies change on the list of the heroes lent to the guild.</summary>
public interface IGuildLentHeroList
{
    void UpdateGuildSendTroopListGui();

    void UpdateGuildSendTroopListGuiBySession();

    /// <summary>Redraws the row of one hero, whose place at a gate has changed.</summary>
    void UpdateGuildSendTroopListGuiByCardSeq(ulong cardSeq);
}
