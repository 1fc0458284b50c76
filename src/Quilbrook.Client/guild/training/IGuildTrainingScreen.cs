namespace Quilbrook.Guild;

/// <summary>What replies change on the training of the player's heroes.</summary>
public interface IGuildTrainingScreen
{
    void UpdateGuildTrainingGui();

    void UpdateGuildTrainingGui(ulong cardSeq);
}
