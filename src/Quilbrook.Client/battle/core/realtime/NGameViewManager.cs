namespace Quilbrook.Battle;

/// <summary>The manager of the preview battle, which is fought like any other.</summary>
public partial class NGameViewManager : NRealTurnGameManager;
