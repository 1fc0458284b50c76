using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Battle;

/// <summary>The short words in which buff rules speak of units and sides.</summary>
internal static class UnitTerms
{
    extension(NPlayer unit)
    {
        public Vector3 Position => unit.Node.Position;
        public int Attack => unit.m_Ability.GetTotalAdMax();
        public int Magic => unit.m_Ability.GetTotalApMax();

        /// <summary>Armour and resistance together.</summary>
        public int Defences => unit.m_Ability.GetTotalArmorMax() + unit.m_Ability.GetTotalResistMax();
        public long MaxLife => unit.m_Ability.GetTotalLifeMax();
        public int MaxMana => unit.m_Ability.GetTotalManaMax();
        public long MissingLife => unit.MaxLife - unit.m_Ability.Hp;

        /// <summary>The hero's own element, whatever the stage has made of it.</summary>
        public NAttribute Element => unit.CardData?.m_Attribute ?? NAttribute.None;
        public int CardGroup => unit.CardData?.m_CardGroup ?? 0;
        public List<NItemInstance> WornItems => unit.m_CardInstance?.EquipList ?? [];

        /// <summary>It was called up for a time, and leaves no body.</summary>
        public bool IsTimedSummon => unit.m_DestroyOnDeath && unit.m_LifeTime > 0;

        /// <summary>The side that it fights for.</summary>
        public NCardManager? Allies => BattleStatus.Side(unit.GetTeamFlag());
        public NCardManager? Opponents => BattleStatus.Side(BattleStatus.Opposite(unit.GetTeamFlag()));
        public NVitalGauge? Gauge => BattleStatus.Side(unit.m_TeamFlag)?.FindPlayerStateInfoByPlayer(unit)?.m_VitalGauge.Live;

        public bool FightsBeside(NPlayer other) => unit.GetTeamFlag() == other.GetTeamFlag();

        public NBuffInstance? Dormant(NBuffType kind) => unit.m_Ability.FindBuffInst(kind, buffActive: false);

        public NBuffInstance? Activated(NBuffType kind) => unit.m_Ability.FindBuffInst(kind, buffActive: true);

        /// <summary>Takes up to an amount of mana, and gives what there was to take.</summary>
        public int LoseMana(int amount)
        {
            var taken = Math.Min(amount, unit.m_Ability.Mana);
            unit.m_Ability.Mana -= taken;
            return taken;
        }

        public void PlaceOnGround(Vector3 point) => unit.SetPosition(unit.AttachNavGround(point));

        public void AimOnlyAt(NPlayer target)
        {
            unit.m_Ai.m_TargetList.Clear();
            unit.m_Ai.m_TargetList.Add(target);
        }

        public void AttackWithBaseSkill(List<NPlayer> targets) => unit.m_Ai.SetAiState_Attack(unit.m_Ai.GetBaseSkill(), targets);
    }

    extension(NCardManager? side)
    {
        /// <summary>The standing units that are no summons.</summary>
        public List<NPlayer> Fighters => side?.GetEnablePlayerList(null) ?? [];

        /// <summary>The standing, targetable units in range, nearest first. A range of 0 sets no limit.</summary>
        public List<NPlayer> Within(float range, Vector3 of, List<Node>? except = null)
        {
            List<NPlayer> found = [];
            side?.SearchPlayer(olnyDeath: false, includeDeath: false, of, range, found, 0, except);
            return found;
        }

        public List<NPlayer> NearestFirst(Vector3 from, List<Node>? except = null) => side.Within(0, from, except);
    }
}
