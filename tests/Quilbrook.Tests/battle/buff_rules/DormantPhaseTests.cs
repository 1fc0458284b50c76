using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Tests.Battle;

/// <summary>
/// What a unit of no field reads of a kind, that a dormant buff takes its kind again or puts a row on as it stacks up, is what
/// the kind's rule does on the field, in every state that the rule reads.
/// </summary>
public sealed class DormantPhaseTests : BattleTest
{
    private static readonly NBuffType[] Kinds =
    [
        .. Enum.GetValues<NBuffType>().Where(kind => kind is > NBuffType.None and < NBuffType.Max),
    ];

    private static readonly (int Stacks, byte Phase, bool Harmful)[] States =
    [
        .. from stacks in new[] { 0, 1, 2, 3 }
        from phase in new byte[] { 1, 2 }
        from harmful in new[] { false, true }
        select (stacks, phase, harmful),
    ];

    [Fact]
    public void ADormantBuffTakesItsKindAgainAsItsRuleAnswers()
    {
        var (differing, unit, foe) = (new List<string>(), Hero(), Foe());
        foreach (var kind in Kinds.Where(kind => BuffRules.Of(kind)?.Again is not null))
        foreach (var state in States)
        {
            var buff = Dormant(unit, foe, kind, state);
            var expected = BuffKinds.TakesAgainWhileDormant(buff);
            if (buff.OnBuffNotify_OverLap(unit) != expected)
                differing.Add($"{kind} {state}: the rule {(expected ? "refuses" : "takes")} it");
        }

        Assert.True(differing is [], string.Join('\n', differing));
    }

    [Fact]
    public void ADormantBuffPutsOnAsItStacksUpWhatItsRuleDoes()
    {
        var (differing, unit, foe) = (new List<string>(), Hero(), Foe());
        foreach (var kind in Kinds.Where(kind => BuffRules.Of(kind)?.StacksUp is not null))
        foreach (var state in States)
        {
            var buff = Dormant(unit, foe, kind, state);
            var before = unit.m_Ability.m_BuffInstList.ToList();
            buff.OnBuffNotify_OverLapInc();
            var put = unit.m_Ability.m_BuffInstList.Except(before).Select(added => added.m_BuffData).ToList();
            var expected = BuffKinds.PutOnAtStack(buff);
            if (!put.SequenceEqual(expected is null ? [] : [expected]))
                differing.Add($"{kind} {state}: the rule puts on [{string.Join(", ", put.Select(row => row.m_BuffIndex))}]");
        }

        Assert.True(differing is [], string.Join('\n', differing));
    }

    /// <summary>A dormant buff of the kind, the unit's only one, whose row's condition names another row as a game of chance's does.</summary>
    private NRealTurnBuffInstance Dormant(NPlayer unit, NPlayer foe, NBuffType kind, (int Stacks, byte Phase, bool Harmful) state)
    {
        var named = Rows.Buff(NBuffType.AD, 10);
        var row = Rows.Buff(kind, 1, 1, kind: type => (type.m_BuffOverlapCount, type.m_CleanAble) = (5, state.Harmful));
        row.m_BuffCondition = named.m_BuffIndex;
        var buff = new NRealTurnBuffInstance();
        buff.InitBuffInst(unit.m_Ability, unit, foe, row, new NSkillInstance(Rows.Slash), null, false, default, 0);
        (buff.m_OverlapCount, buff.m_BuffPhase) = (state.Stacks, state.Phase);
        unit.m_Ability.m_BuffInstList = [buff];
        return buff;
    }
}
