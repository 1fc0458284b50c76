namespace Quilbrook.Shop;

/// <summary>What a purchase changes on the box that offered to make up a missing currency: it hands the purchase on.</summary>
public interface IWealthCharge
{
    void CallBack();
}
