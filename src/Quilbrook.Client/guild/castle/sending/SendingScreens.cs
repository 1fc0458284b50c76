namespace Quilbrook.Guild;

/// <summary>What replies change on the list of the heroes lent to the guild.</summary>
public interface IGuildLentHeroList
{
    void UpdateGuildSendTroopListGui();

    void UpdateGuildSendTroopListGuiBySession();
}
