namespace Quilbrook.Battle;

/// <summary>The player's side of a real-time battle, whose spots lie one ahead of the waves that it faces.</summary>
public partial class NRealTurnDeckManager : NDeckManager
{
    public override Vector3 GetBattlePosition(int waveIdx, byte deckSlotPos) =>
        SlotPositionAt(Math.Max(waveIdx + 1, 0), deckSlotPos, false);
}

/// <summary>The enemy side of a real-time battle.</summary>
public partial class NRealTurnEnemyManager : NEnemyManager;

/// <summary>A unit's skills in a real-time battle.</summary>
public partial class NRealTurnSkillInven : NSkillInven;
