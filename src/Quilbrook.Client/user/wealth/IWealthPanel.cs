namespace Quilbrook.User;

/// <summary>What a currency's sync changes on the panel of every currency: its counts.</summary>
public interface IWealthPanel
{
    void UpdateWealth();
}
