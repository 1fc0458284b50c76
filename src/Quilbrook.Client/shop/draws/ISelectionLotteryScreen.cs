namespace Quilbrook.Shop;

/// <summary>What the selection lottery's take changes on its screen: the offer that the player keeps.</summary>
public interface ISelectionLotteryScreen
{
    void Update_Fixed();
}
