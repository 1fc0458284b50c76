namespace Quilbrook.Heroes;

/// <summary>What replies change on the player's bag.</summary>
public interface IItemInvenScreen
{
    void UpdateItemInven();

    void UpdateItemInvenGuiBySession(bool useShowUpPresent);
}
