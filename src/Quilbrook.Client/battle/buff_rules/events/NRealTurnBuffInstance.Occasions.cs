namespace Quilbrook.Battle;

// The hooks that only a few kinds answer: levels, elements, the start of a fight and a unit's being placed.
public partial class NRealTurnBuffInstance
{
    public override void OnBuffNotify_AddLevel(int curLevel, out int newAddLevel) =>
        newAddLevel = Rule?.Level is { } level ? level(this, curLevel) : curLevel;

    public override void OnBuffNotify_AttributeRatio(bool advantageous, float curRatio, out float newRatio) =>
        newRatio = Rule?.ElementRatio is { } ratio ? ratio(this, advantageous, curRatio) : curRatio;

    public override void OnBuffNotify_BattleBegin() => Rule?.BattleBegin?.Invoke(this);

    public override void OnBuffNotify_OnPosition(Vector3 pos) => Rule?.Placed?.Invoke(this, pos);
}
