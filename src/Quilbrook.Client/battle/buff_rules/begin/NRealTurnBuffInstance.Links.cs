using static Quilbrook.Battle.NBuffType;

namespace Quilbrook.Battle;

// Buffs that reach a second unit: through another buff, a game of chance or a line.
public partial class NRealTurnBuffInstance
{
    /// <summary>The caster gains a share of the owner's base attack.</summary>
    private void LendBaseAttack()
    {
        if (Caster is { } caster && Owner.m_SkillInven.m_BaseSkillInstList is [var attack, ..])
            Impose(caster, caster, about: Owner)?.m_BuffValue = Share(Damage.Of(Owner, attack).Total);
    }

    private void SpinProphecy()
    {
        m_BuffPhase = 2;
        if (Caster is { } caster && caster.m_Ability.FindBuffInst(m_BuffData, buffActive: true) == null)
            Impose(caster, caster, at: m_BuffPos)?.m_HideBuffIcon = true;
        WearBeginEffect()?.Get<NBuffSkeinOfProphecy>()?.InitSkeinOfProphecy(this);
    }

    private void TetherToCaster() => Straightened(WearBeginEffect())?.Get<NBuffSoulFragments>()?.InitSoulFragments(Caster, Owner);

    /// <summary>Runs a line from the owner through its whole side, each time to the nearest unit.</summary>
    private void LinkOwnersSide()
    {
        DrawLine(WearBeginEffect());
        if (BuffLine is not { } line || Caster?.Opponents is not { } side)
            return;
        List<NPlayer> chain = [];
        side.SearchPlayerChain(olnyDeath: false, includeDeath: false, Owner, 0, chain, 0);
        line.Restart();
        if (chain.Count >= 2)
            chain.ForEach(unit => line.AddPlayer(unit, sortDist: false));
    }

    private void TieLifeLine()
    {
        WearActEffect(Owner);
        m_InitSpawn = m_InitSpawn.Live ?? BeginEffect(Owner);
        DrawLine(m_InitSpawn, Owner, Caster);
        if (Caster is { } caster)
            Impose(caster, caster);
    }
}
