namespace Quilbrook.Battle;

/// <summary>What the live duel room's commands change on the battle's command pause: which side opened it, and its end.</summary>
public interface IDuelTactics
{
    NTacticalMode TacticalMode { get; }

    void SetTacticalMode(NTacticalMode tacticalMode);

    void WaitForOtherTactical(bool waitForTactical);
}
