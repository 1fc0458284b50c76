using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using static Quilbrook.Data.NBuffType;

namespace Quilbrook.Battle;

// Whether a debuff lands: reflection first, then the immunities of the unit's buffs.
public partial class NAbilityBase
{
    /// <summary>Whether a debuff may be put on the unit. A buff that blocks it shows its name.</summary>
    /// <param name="immUlti">A unit inside its own locked ultimate refuses cleansable debuffs.</param>
    /// <param name="isReflect">The debuff is already on its way back, and cannot be reflected again.</param>
    public bool GetDeBuffEnableState(
        NPlayer? attPlayer,
        bool active,
        NBuffData? deBuff,
        NSkillInstance? deSkillInst,
        bool immUlti = true,
        int adDamage = 0,
        int apDamage = 0,
        bool isReflect = false
    )
    {
        if (deBuff == null)
            return true;
        var debuff = new IncomingDebuff(deBuff, active);
        if (m_DebuffNotWork || (immUlti && debuff.IsCleansable && IsInsideLockedUltimate))
            return false;

        if (attPlayer.Live is { } attacker && !isReflect && GetBuffReflectionEnableState(active, deBuff, attacker, adDamage, apDamage))
        {
            if (
                attacker.m_Ability.GetDeBuffEnableState(m_Player, active, deBuff, deSkillInst, immUlti, adDamage, apDamage, isReflect: true)
            )
                attacker.m_Ability.AddBuffInstance(m_Player, attacker, deBuff, deSkillInst, buffActive: active);
            return false;
        }
        return !IsImmuneTo(debuff);
    }

    /// <summary>Whether a reflecting devil crystal sends the debuff back, firing its skill first if it has to.</summary>
    public bool GetBuffReflectionEnableState(bool active, NBuffData? deBuff, NPlayer? castPlayer, int adDamage, int apDamage)
    {
        if (deBuff == null)
            return true;
        if (!new IncomingDebuff(deBuff, active).IsCleansable || (!active && !GetDevilEnableState()))
            return false;

        foreach (var mirror in m_BuffInstList)
        {
            if (mirror.BuffType == Devil_Reflect && (mirror.m_BuffActivate || TryActivate(mirror)))
            {
                Reflect(mirror, castPlayer.Live, apDamage);
                return true;
            }
        }
        return false;
    }

    private bool TryActivate(NBuffInstance mirror)
    {
        if (mirror.BySkillData is not { } skill || m_Player.m_Ai.SkillPermission(skill) != NSkillPermission.SkillPermission_Success)
            return false;
        m_Player.m_SkillInven.OnSkill(skill);
        AddBuffInstance(m_Player, null, mirror.m_BuffData, mirror.m_BySkillInst, mirror.m_ByItemInst, buffActive: true);
        return true;
    }

    private void Reflect(NBuffInstance mirror, NPlayer? attacker, int apDamage)
    {
        mirror.ShowLabel(m_Player, NVitalDealType.Buff, "Devil_Ability");
        var returned = Maths.Clamp(Maths.FloorToInt(mirror.GetBuffPersent() * apDamage * 0.01f), 0, (int)mirror.GetBuffMax());
        if (apDamage > 0 && returned > 0)
            attacker?.TakeDamage(NVitalDealType.ApDamage, 0, returned, notiBuff: false, m_Player, mirror.m_BySkillInst, printDamage: true);
        mirror.SpawnBuffEffect(mirror.TypeRow.m_ActBuffPath, Node, autoDestroy: false);
    }

    private bool IsImmuneTo(IncomingDebuff debuff)
    {
        var triedFamilies = 0;
        foreach (var holder in m_BuffInstList)
        {
            // The immunity to lowered strength guards against no debuff, so it draws no chance.
            var blockedByItem = holder.BuffType switch
            {
                >= AwImmuneStun and <= AwImmSilence and not AwImmuneDecStrong => WinsDraw(holder.BuffType, ref triedFamilies)
                    && debuff.BelongsTo(holder.BuffType),
                IS_IgnoreDebuff => SpendWard(holder),
                _ => false,
            };
            if (blockedByItem)
            {
                holder.ShowLabel(m_Player, NVitalDealType.Buff, holder.m_ByItemInst is { } item ? item.GetItemName() + "-" : "");
                return true;
            }
            if (debuff.IsBlockedBy(holder))
            {
                if (debuff.Type != Glide)
                    holder.ShowLabel(m_Player, NVitalDealType.Buff);
                return true;
            }
        }
        return false;
    }

    /// <summary>All buffs of one family share a single draw on their summed chance.</summary>
    private bool WinsDraw(NBuffType family, ref int triedFamilies)
    {
        var bit = 1 << (family - AwImmuneStun);
        var isFirst = (triedFamilies & bit) == 0;
        triedFamilies |= bit;
        return isFirst && NUtil.TestChance(GetBuffValue(family) * 0.01f);
    }

    private bool SpendWard(NBuffInstance ward)
    {
        if (ward.m_ProcTimeSec < ward.GetBuffCool())
            return false;
        ward.m_ProcTimeSec = 0;
        ward.ClearInitEffect();
        ward.SpawnBuffEffect(ward.TypeRow.m_EndBuffPath, Node, autoDestroy: false);
        return true;
    }
}
