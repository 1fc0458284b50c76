namespace Quilbrook.App;

/// <summary>What replies change on the top menu: the player's wealth, level and marks.</summary>
public interface ITopMenu
{
    void UpdatePanelTopMenu();
}

/// <summary>What replies that change a currency with a timer change on the top menu: the balances and their timers.</summary>
public interface ITopMenuWealth
{
    void UpdateWealtInfo();
}

/// <summary>The top menu as a reply that joins or leaves a guild sees it: which set of currencies and ways it shows.</summary>
public interface ITopMenuChoice
{
    /// <summary>Shows this set of the menu and lays it out again.</summary>
    void ShowMenu(NManagerBase.NTopMenu menu);
}
