namespace Quilbrook.Battle;

/// <summary>
/// A hero's unit as a battle builds it, worked out outside any battle by the same stat block: its total life, the largest hit
/// that one of its skills deals before the buffs of the fight and the target's defence have their say, and a bound that no
/// hit or heal of the unit reaches in an honest game. A server that relays a battle holds each side to it.
/// </summary>
public sealed record UnitSheet(long Life, int Power, long HitBound)
{
    /// <summary>
    /// How far the fight can carry a hit beyond the skill's own damage: the stacks of attack buffs, the elements and negative
    /// defence, the buffs that add a hit's worth again. Generous by design: the bound only has to stop what no game sends.
    /// </summary>
    private const int FightSlack = 16;

    /// <summary>A critical hit can take the critical bonus twice: a blow from behind adds it even to a critical one.</summary>
    private const int CriticalTimes = 2;

    /// <summary>The least bound, for a hero whose skills deal nothing of their own and who strikes through buffs alone.</summary>
    private const long LeastBound = 10_000;

    private static readonly Lock Building = new();

    /// <summary>Each hero of a troop, in its own slot, as another player's game builds it from the server's records.</summary>
    public static List<UnitSheet> OfTroop(IEnumerable<NetCardInfo> troop, TroopType troopType, UnitBacking backing) =>
        [
            .. troop.Select(hero =>
            {
                var card = new NCardInstance(NCardInfo.ConverToNCardInfo(hero));
                return Of(card, backing with { Slot = card.GetDeckSlotPos(troopType, card.GetTroopNo(troopType)) });
            }),
        ];

    public static UnitSheet Of(NCardInstance hero, UnitBacking backing)
    {
        // The engine's registry of component kinds is not made for threads; a server may build from several.
        lock (Building)
        {
            var stats = SheetAbility.For(hero);
            stats.Build(hero, backing, fromStores: false);
            var power = LargestHit(stats, hero);
            var critical = 1 + CriticalTimes * Math.Max(stats.GetTotalFatalDamagePersentMax(), 0) * 0.01;
            var bound = Math.Max((long)Math.Min(FightSlack * critical * power, long.MaxValue / 2), LeastBound);
            return new(stats.GetTotalLifeMax(), power, bound);
        }
    }

    /// <summary>The most that any of the hero's skills or worn items' skills deals at its level, with the ultimate's bonuses.</summary>
    private static int LargestHit(NAbilityBase stats, NCardInstance hero)
    {
        var ratio =
            stats.GetStatRatio(stats.GetJobType())
            + (stats.GetBuffValue(NBuffType.IT_UltiOrder, null, 1) - 1)
            + (stats.GetBuffValue(NBuffType.IR_UltimateUp, null, 1) - 1);
        var skills = Enum.GetValues<NSKillInstType>()
            .Select(slot => hero.GetSkillInst(slot))
            .OfType<NSkillInstance>()
            .Select(skill => (skill.m_SkillData, (int)skill.m_SkillLevel))
            .Concat(hero.EquipList.Select(item => (item.m_ItemData?.m_SkillData, item.GetItemEnhance() + 1)));
        var largest = 0L;
        foreach (var (skill, level) in skills)
        {
            if (skill is null)
                continue;
            var damage =
                Math.Max(ratio, 1) * skill.GetDamage(level)
                + stats.GetTotalSkillAdDamage(level, skill)
                + stats.GetTotalSkillApDamage(level, skill);
            largest = Math.Max(largest, (long)damage);
        }
        return (int)Math.Min(largest, int.MaxValue);
    }

    /// <summary>A stat block on a unit of no field: its buffs are counted as the game counts them, but show nothing and begin nothing.</summary>
    private sealed class SheetAbility : NRealTurnAbility
    {
        protected override bool ShowsEffects => false;

        public override NBuffInstance CreateBuffInstance() => new SheetBuff();

        public static SheetAbility For(NCardInstance hero)
        {
            var unit = new NRealTurnPlayer
            {
                m_Ai = null!,
                m_Ability = null!,
                m_SkillInven = null!,
                m_CineHandle = null!,
                m_CardInstance = hero,
                m_TeamFlag = NTeamFlag.User,
                m_Attribute = hero.CardData?.m_Attribute ?? NAttribute.Max,
            };
            var stats = new SheetAbility { m_Player = unit, m_CardInst = hero };
            (unit.m_Ability, unit.m_Ai) = (stats, new NAiBase { m_Player = unit, m_Navi = null! });
            unit.m_SkillInven = new NSkillInven { m_Player = unit };
            return stats;
        }
    }

    /// <summary>A buff whose numbers count, and whose looks and hooks into other units do not, for there are none.</summary>
    private sealed class SheetBuff : NRealTurnBuffInstance
    {
        public override void BuffBegin(NProjectile? proj, NExplosion? exp) { }

        public override void BuffEnd(NProjectile? proj, NExplosion? exp) { }

        public override void OnBuffNotify_OnAddBuff(NBuffInstance newBuffInst) { }
    }
}
