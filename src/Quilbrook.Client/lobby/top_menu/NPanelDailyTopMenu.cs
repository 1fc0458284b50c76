namespace Quilbrook.Lobby;

/// <summary>The top menu of the daily dungeon.</summary>
public partial class NPanelDailyTopMenu : NPanelTopMenu;
