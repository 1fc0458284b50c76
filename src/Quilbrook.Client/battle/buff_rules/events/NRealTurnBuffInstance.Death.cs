using static Quilbrook.Battle.NBuffType;

namespace Quilbrook.Battle;

// What each kind does when its owner is killed, or kills. A unit that has life again after these rules does not fall.
public partial class NRealTurnBuffInstance
{
    // csharpier-ignore
    public override void OnBuffNotify_Death(NPlayer? attPlayer, NSkillInstance? skillInst)
    {
        if (Rule?.Death is { } death)
        {
            death(this);
            return;
        }
        switch (BuffType)
        {
            case Samsara when m_BySkillInst != null:
                BeReborn(); break;
            case Imperishable when Casts():
            case IA_Revive when SpendsCool(): Return(PreciseShare(Owner.MaxLife), Share(Owner.MaxMana)); break;
            case Devil_BloodWell when DevilWorks && m_BuffValue > 0 && m_BuffValue1 < Condition && Casts(): RiseFromWell(); break;
            case LastExplosion: Explode(Owner, Owner.Position, Share(PlainPower(Owner))); break;
            case TargetOfAssassination when Active && Caster is { } assassin: PayBounty(assassin); break;
        }
    }

    // csharpier-ignore
    public override void OnBuffNotify_Kill(NPlayer tarPlayer, NSkillInstance? skillInst)
    {
        if (tarPlayer == Owner)
            return;
        if (Rule?.Kill is { } kill)
        {
            kill(this, tarPlayer);
            return;
        }
        switch (BuffType)
        {
            case IH_CollectKill: Label(Deal, Round(++m_BuffValue)); break;
            case IS_KillCool: HastenOwnSkills(withSuccessor: false); break;
            case IN_KillHpMpRegen: TopUp(this, 1); BothLabels(Round(m_BuffValue)); break;
            case Devil_CorpseSuck or Devil_Mantra when DevilWorks: ItemLabel(Deal, Round(++m_BuffValue)); break;
            case Devil_Zombie when !Active && DevilWorks && IsCooled && !tarPlayer.m_Ability.IsAlive()
                && Admits(tarPlayer, m_BuffData, active: true) && Casts(): RaiseZombie(tarPlayer); break;
        }
    }

    /// <summary>Moves a unit to the other side, where it gets a new gauge. A monster still counts as killed.</summary>
    private static void Defect(NPlayer unit)
    {
        var side = BattleStatus.Side(unit.m_TeamFlag);
        if (side?.FindPlayerStateInfoByPlayer(unit) is not { } record)
            return;
        if (unit.m_TeamFlag == NTeamFlag.Enemy)
        {
            side.m_DeckTotalKill++;
            NGameManager.sm_GameManager?.KillCounter(record);
        }
        side.RemovePlayerObj(unit.Node);
        if (BattleStatus.Side(BattleStatus.Opposite(unit.m_TeamFlag)) is not { } other)
            return;
        unit.m_TeamFlag = BattleStatus.Opposite(unit.m_TeamFlag);
        other.m_PlayerList.Add(record);
        other.CreateDeckGauge(true, record);
    }

    private void Return(int life, int leastMana)
    {
        if (MayRevive(Owner))
            StandUpWith(life, Math.Max(m_Ability.Mana, leastMana));
    }

    private void BeReborn()
    {
        var mana = ExactShare(Owner.MaxMana);
        Return(Round(ExactShare(Owner.MaxLife)), m_Ability.Mana < Floor(mana) ? Round(mana) : 0);
        Expire();
    }

    private void StandUpWith(int life, int mana)
    {
        StandUp(Owner);
        (m_Ability.Hp, m_Ability.Mana) = (life, mana);
        ActEffect();
        ReportRevivals([Owner]);
    }

    /// <summary>The two stored values are the life in the well and the revivals so far. No buff can forbid this one.</summary>
    private void RiseFromWell()
    {
        m_Ability.ClearBuffInst(exceptClearable: false);
        Count();
        StandUpWith(Floor(m_BuffValue), Owner.MaxMana);
        m_BuffValue = 0;
        ItemLabel(Benefit);
        Put(ChainedRow, Owner, Owner, null);
    }

    /// <summary>A bounty that the assassin may not take as life is not announced.</summary>
    private void PayBounty(NPlayer assassin)
    {
        if (PreciseShare(assassin.MaxLife) is var life && assassin.m_Ability.GetRecoverEnableState(life))
            ForceHeal(assassin, life, assassin);
        assassin.m_Ability.Mana += PreciseShare(assassin.MaxMana);
        if (HastenSkills(assassin, Condition * 0.01f))
            Label(Harm, 0, assassin);
    }

    private void RaiseZombie(NPlayer corpse)
    {
        corpse.m_Ability.ClearBuffInst(exceptClearable: false);
        Defect(corpse);
        (corpse.m_DestroyOnDeath, corpse.OwnerPlayer) = (true, Caster);
        corpse.SetLifeTime(GetBuffTime());
        StandUp(corpse);
        corpse.m_Ai.SetAiState_None();
        NCardManager.Refill(corpse);
        corpse.SetGrayShader();
        corpse.CreateGroundPlanInfo();

        Impose(corpse, Caster, corpse, corpse.Position);
        RestartCool();
        ActEffect(corpse);
        ItemLabel(Deal, Round(m_BuffValue), corpse);
    }
}
