using static Quilbrook.Data.NConstantsCS;
using static Quilbrook.Data.NConstantsCS.CardSuccessorDefine;

namespace Quilbrook.Heroes;

// Enhancement, the successor path, potential and rivalry.
public partial class NCardInstance
{
    /// <summary>The stored points. Setting them leaves the level alone; <see cref="SetEnchancePoint"/> derives it too.</summary>
    public uint EnhancePoint
    {
        get => _baseInfo.card_enhance_point;
        set => _baseInfo.card_enhance_point = value;
    }

    public int SuccessorPoint
    {
        get => (int)_baseInfo.card_heir_point;
        set => _baseInfo.card_heir_point = (uint)value;
    }

    public int SuccessorLevel
    {
        get => (int)_baseInfo.card_heir_level;
        set => _baseInfo.card_heir_level = (uint)value;
    }

    public bool IsSuccessor => SuccessorLevel >= MAX_CARD_SUCCESSOR_LEVEL;
    public bool IsSuccessorLevelUp => !IsSuccessor;
    public bool IsExistSuccessor => CardData is { IsExistSuccessor: true };

    public bool IsTrySuccessor =>
        IsExistSuccessor
        && IsSuccessorLevelUp
        && GetCardGrade() >= CARD_SUCCESSOR_NEED_GRADE
        && Level >= CARD_SUCCESSOR_NEED_LEVEL
        && _cardEnhance >= CARD_SUCCESSOR_NEED_ENHANCE;

    public int NeedSuccessorPoint => NeedSuccessorPointByLevel(Maths.Clamp(SuccessorLevel + 1, 0, MAX_CARD_SUCCESSOR_LEVEL));

    /// <summary>The successor points that this hero is worth as material.</summary>
    public int GiveSuccessorPoint
    {
        get
        {
            var byGrade = MathF.Pow(CARD_SUCCESSOR_POINT_MUL_FACTOR_02, GetCardGrade());
            if (GetCardGroup() == MATERIAL_CARD_GROUP_INDEX)
                return (int)(byGrade * CARD_SUCCESSOR_POINT_MUL_FACTOR_06);

            var steps = m_CardTranscendence;
            var byLevel =
                CARD_SUCCESSOR_POINT_ADD_FACTOR_01 + (CARD_SUCCESSOR_POINT_MUL_FACTOR_04 * Math.Min(Level, Restriction.MaxCardLevel));
            return (int)(
                byGrade * CARD_SUCCESSOR_POINT_MUL_FACTOR_01 * (steps + 1) * (1 + (CARD_SUCCESSOR_POINT_MUL_FACTOR_03 * steps)) * byLevel
            );
        }
    }

    public int PotentialTotalPoint
    {
        get => (int)_baseInfo.potential_point;
        set => _baseInfo.potential_point = (uint)value;
    }

    public int MaxPotentialLv => CardData?.MaxPotentialLv ?? 0;

    /// <summary>The potential level within reach at the present transcendence.</summary>
    public int PossibleMaxPotentialLv => Math.Min(CardPotentialDefine.DEFAULT_UNLOCK_LEVEL + m_CardTranscendence, MaxPotentialLv);

    public int PotentialLevel => PotentialRules.PotentialPoint2Level(GetCardGrade(), PotentialTotalPoint, PossibleMaxPotentialLv);
    public bool IsMaxPotential => PotentialLevel >= PossibleMaxPotentialLv;
    public bool IsExistPotential => CardData is { m_PotentialSkillDataId: > 0 } && GetCardGrade() >= CardPotentialDefine.MIN_GRADE;
    public bool IsPossiblePotentialEnhance => IsExistPotential && !IsMaxPotential;

    public int HostilityLevel_01
    {
        get => RivalryLevel(_baseInfo.hostility_level_1);
        set => _baseInfo.hostility_level_1 = RivalryLevel((byte)value);
    }

    public int HostilityLevel_02
    {
        get => RivalryLevel(_baseInfo.hostility_level_2);
        set => _baseInfo.hostility_level_2 = RivalryLevel((byte)value);
    }

    /// <summary>The share that a hero adds to its hits on a rival at its rivalry's level of damage.</summary>
    public static float RivalryBonus(int level) => CardHostility.DAMAGE_DEFAULT + CardHostility.DAMAGE_FACTOR * (level - 1);

    /// <summary>The share that a hero takes off the hits of a rival at its rivalry's level of defence.</summary>
    public static float RivalryRelief(int level) => CardHostility.DEFENSE_DEFAULT + CardHostility.DEFENSE_FACTOR * (level - 1);

    /// <summary>The rubies that raise a rivalry from a level to the next.</summary>
    public static int RivalryPrice(int level) => level * CardHostility.NEED_RUBY_FACTOR;

    public static int NeedSuccessorPointByLevel(int level) =>
        level < 1 ? 0 : (int)Math.Round(Math.Pow(level + 1, CARD_SUCCESSOR_POINT_MUL_FACTOR_07) * CARD_SUCCESSOR_POINT_MUL_FACTOR_05);

    /// <summary>How full the successor bar is after further points.</summary>
    public float SuccessorProgress(int extra = 0) =>
        NeedSuccessorPoint is > 0 and var need ? (float)Maths.Clamp(extra + SuccessorPoint, 0, need) / need : 0;

    public int GetCardEnhance() => _cardEnhance;

    public void SetEnchance(int level) => _cardEnhance = level;

    public void SetEnchancePoint(uint points)
    {
        EnhancePoint = points;
        _cardEnhance = NCardData.EnhancePoint2Enhance(GetCardGrade(), points);
    }

    private static byte RivalryLevel(byte stored) =>
        (byte)Maths.Clamp((int)stored, CardHostility.MIN_ENHANCE_LEVEL, CardHostility.MAX_ENHANCE_LEVEL);
}
