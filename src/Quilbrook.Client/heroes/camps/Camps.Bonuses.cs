using Quilbrook.App;
using Quilbrook.Data;

namespace Quilbrook.Heroes;

/// <summary>What the levels of a formation give, as the camp screens show it.</summary>
public static class CampsBonuses
{
    private const int FrontSlot = 1;
    private const int BackSlot = 5;

    extension(Camps)
    {
        /// <summary>The front line's bonus to life, defence and resistance, such as "+12.5%".</summary>
        public static string FrontBonus(NFormationType camp, int level) => Bonus(camp, FrontSlot, level);

        /// <summary>The back line's bonus to both attacks.</summary>
        public static string BackBonus(NFormationType camp, int level) => Bonus(camp, BackSlot, level);
    }

    private static string Bonus(NFormationType camp, int slot, int level)
    {
        var buff = NDataManager.sm_Instance?.FindFormationSkillData(camp, slot)?.m_SelfBuffData;
        return $"+{NUtil.RoundToStr(buff?.GetBuffPersent(1, 0, 0, level) ?? 0, 2)}%";
    }
}
