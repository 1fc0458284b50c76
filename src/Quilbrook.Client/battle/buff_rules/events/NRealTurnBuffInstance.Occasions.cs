using static Quilbrook.Battle.NBuffType;

namespace Quilbrook.Battle;

// The hooks that only a few kinds answer: levels, elements, the start of a fight and a unit's being placed.
public partial class NRealTurnBuffInstance
{
    /// <summary>How far a dragon may be left behind.</summary>
    private const float DragonLeash = 8;

    public override void OnBuffNotify_AddLevel(int curLevel, out int newAddLevel) =>
        newAddLevel = Rule?.Level is { } level ? level(this, curLevel) : curLevel;

    public override void OnBuffNotify_AttributeRatio(bool advantageous, float curRatio, out float newRatio) =>
        newRatio = Rule?.ElementRatio is { } ratio
            ? ratio(this, advantageous, curRatio)
            : BuffType switch
            {
                ElementDestruction when advantageous => Maths.Clamp(curRatio - Fraction, 0, curRatio),
                AtomAmplification when advantageous => curRatio + Fraction,
                _ => curRatio,
            };

    public override void OnBuffNotify_BattleBegin() => Rule?.BattleBegin?.Invoke(this);

    public override void OnBuffNotify_OnPosition(Vector3 pos)
    {
        // The dragon shares this buff, and so hears of its own placing too.
        if (BuffType != CallDragon || Dragon is not { } dragon || dragon.Position == pos)
            return;
        if (Caster?.DistanceTo(dragon) >= DragonLeash)
            dragon.m_Ai.NavPosition(pos);
    }
}
