namespace Quilbrook.Shop;

/// <summary>What a purchase changes on the mileage's exchange: it closes.</summary>
public interface IMileageExchange
{
    void OnClick_Close();
}
