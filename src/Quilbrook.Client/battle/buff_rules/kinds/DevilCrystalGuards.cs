namespace Quilbrook.Battle;

// The devil crystals that guard and restore their wearer. None of them works against a skill that hands out a photon pass.
public partial class NRealTurnBuffInstance
{
    /// <summary>The devil barrier takes a share off every skill's hit that its wearer takes.</summary>
    internal static class Devil_Barrier
    {
        internal static readonly BuffRule Rule = new()
        {
            BeforeTaking = static (buff, ref hit) =>
            {
                if (hit.IsSkillHit && buff.DevilWorksAgainst(hit))
                    hit.Subtract(PercentOf(buff.Condition, hit));
            },
        };
    }

    /// <summary>The devil blessing raises, once its wearer's life is low, a shield that mends its wearer as it takes hits.</summary>
    internal static class Devil_Blessing
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = WhenActive(static (buff, _) => buff.RaiseShield(buff.Limit, buff.Deal)),
            Tick = static buff =>
            {
                if (!buff.Active && buff.DevilWorks && buff.IsLifeLow && buff.Casts())
                    buff.Activate();
            },
            BeforeTaking = static (buff, ref hit) =>
            {
                if (buff.Active && buff.DevilWorks)
                    buff.ShieldAndMend(ref hit);
            },
        };
    }

    /// <summary>The devil purification, when its cool has run, cleanses its wearer of its harmful buffs.</summary>
    internal static class Devil_Purification
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = Cooled(static (buff, _) => buff.WearActEffect()),
            Tick = static buff =>
            {
                if (buff.Active && buff.DevilWorks && buff.Cleanses())
                {
                    buff.RenewActEffect();
                    buff.ItemLabel(Benefit, buff.m_OverlapCount);
                }
                else if (!buff.Active && buff.DevilWorks && buff.WantsCleansing && buff.SpendsCool())
                {
                    buff.UseSkill();
                    buff.Activate();
                }
            },
        };
    }

    /// <summary>The devil blood well comes unannounced, stores life from its wearer's skills' hits, and raises the fallen wearer with it a few times.</summary>
    internal static class Devil_BloodWell
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = BuffRule.Unannounced,
            AfterDealing = static (buff, in hit, _) =>
            {
                if (hit.IsSkillHit && buff.DevilWorksAgainst(hit) && buff.IsSkillReady)
                    buff.StoreLife(hit.Total);
            },
            Death = static buff =>
            {
                if (buff.DevilWorks && buff.m_BuffValue > 0 && buff.m_BuffValue1 < buff.Condition && buff.Casts())
                    buff.RiseFromWell();
            },
        };
    }

    /// <summary>The devil regeneration heals its wearer, once its life is low, every second for a while.</summary>
    internal static class Devil_Regeneration
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = Cooled(ActAndShowItem(Benefit)),
            Tick = static buff =>
            {
                if (!buff.Active && buff.DevilWorks && buff.IsLifeLow && buff.Owner.IsEnabled && buff.IsSkillReady)
                    buff.Rally(buff.ItemPrefix);
            },
        };
    }

    /// <summary>The devil reset makes its wearer's spent skills ready again, each time its time has run.</summary>
    internal static class Devil_Reset
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = WhenDormant(static (buff, _) => buff.m_ProcTimeSec = buff.GetBuffTime()),
            Tick = static buff =>
            {
                if (buff.m_ProcTimeSec >= buff.GetBuffTime() && buff.DevilWorks && buff.IsSkillReady)
                    buff.ResetSpentSkills();
            },
        };
    }

    /// <summary>The devil zombie raises a unit that its wearer kills as a zombie on its wearer's side, when its cool has run.</summary>
    internal static class Devil_Zombie
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = Cooled(static (buff, _) => buff.ItemLabel(Harm)),
            Kill = static (buff, victim) =>
            {
                if (
                    !buff.Active
                    && buff.DevilWorks
                    && buff.IsCooled
                    && !victim.m_Ability.IsAlive()
                    && buff.Admits(victim, buff.m_BuffData, active: true)
                    && buff.Casts()
                )
                    buff.RaiseZombie(victim);
            },
        };
    }

    /// <summary>The devil void turns away a skill's harmful hit and opens a void that turns away more of them for a while.</summary>
    internal static class Devil_Void
    {
        internal static readonly BuffRule Rule = new()
        {
            Tick = static buff =>
            {
                if (buff.m_BuffPhase == 2 && buff.m_ProcTimeSec >= buff.GetBuffTime())
                    buff.m_BuffPhase = 1;
            },
            BeforeTaking = static (buff, ref hit) =>
            {
                if ((buff.Active || buff.m_BuffPhase == 1) && hit.HasHarm && hit.IsSkill && buff.DevilWorksAgainst(hit))
                {
                    hit.Cancel();
                    buff.ItemLabel(buff.Deal);
                    if (!buff.Active)
                        buff.OpenVoid();
                }
            },
        };
    }

    /// <summary>The devil elastic comes unannounced and throws back a magical skill's shot, buffs and all.</summary>
    internal static class Devil_Elastic
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = BuffRule.Unannounced,
            BeforeTaking = static (buff, ref hit) =>
            {
                if (!buff.Active && hit.Ap >= 1 && hit.IsSkill && hit.IsShot && buff.DevilWorksAgainst(hit) && buff.Casts())
                {
                    hit.Cancel();
                    hit.BlocksBuff = true;
                    buff.Label(Benefit);
                    buff.Activate(at: buff.m_BuffPos);
                }
            },
        };
    }

    /// <summary>The devil delay puts off a share of a magical hit, and its wearer pays it off every second.</summary>
    internal static class Devil_Delay
    {
        internal static readonly BuffRule Rule = new()
        {
            Tick = static buff =>
            {
                if (buff.Active && buff.m_BuffValue > 0 && buff.DevilWorks && buff.EverySecond())
                    buff.PayInstalment();
            },
            BeforeTaking = static (buff, ref hit) =>
            {
                if (!buff.Active && hit.Damages && hit.IsMagical && buff.DevilWorksAgainst(hit) && buff.Casts())
                {
                    buff.ItemLabel(Harm, PercentOf(buff.Condition, hit).Total);
                    buff.DelayDamage(ref hit);
                }
            },
        };
    }

    private void OpenVoid()
    {
        (m_BuffPhase, m_ProcTimeSec) = (2, 0);
        Activate()?.m_ActDuration = VoidSeconds;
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

    /// <summary>Waits until every active skill is cooling, and then readies them all.</summary>
    private void ResetSpentSkills()
    {
        var skills = Owner.m_SkillInven.m_ActiveSkillInstList;
        if (skills is [] || skills.Exists(static skill => skill is { m_Cooling: false, m_SkillData.m_CoolTime: > 0 }))
            return;
        skills.ForEach(skill => skill.SetCooldown(0));
        RestartCool();
        UseSkill();
        m_Ability.Mana += Share(Owner.MaxMana);
        ActEffect(Owner, fleeting: true);
        ItemLabel(Deal);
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

    private const float VoidSeconds = 5;
}
