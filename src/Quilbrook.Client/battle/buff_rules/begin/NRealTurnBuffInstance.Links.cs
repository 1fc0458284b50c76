namespace Quilbrook.Battle;

// Buffs that reach a second unit: through another buff, a game of chance or a line.
public partial class NRealTurnBuffInstance { }
