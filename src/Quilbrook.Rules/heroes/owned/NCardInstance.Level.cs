using Quilbrook.App;
using Quilbrook.Data;
using static Quilbrook.Data.NConstantsCS;

namespace Quilbrook.Heroes;

// Experience, level, and the transcendence that raises the level cap.
public partial class NCardInstance
{
    /// <summary>The ring slot has just opened and its effect is still to be shown.</summary>
    public bool IsRingUnLockEffect { get; set; }

    /// <summary>The necklace slot has just opened and its effect is still to be shown.</summary>
    public bool IsNecklaceUnLockEffect { get; set; }

    public int MaxLevel => LevelCap(m_CardTranscendence);
    public int TrainingMaxLevel => (int)GuildTraining.TRAINING_MAX_LEVEL;
    public bool IsPossibleLevelUp => _cardLevel < MaxLevel;
    public bool IsRingUnLock => _cardLevel >= ItemLockLevel.ITEM_LOCKLEVEL_RING;
    public bool IsNecklaceUnLock => _cardLevel >= ItemLockLevel.ITEM_LOCKLEVEL_NECKLACE;
    public bool IsMaxTranscendence => m_CardTranscendence >= MaxTranscendence(GetCardGrade());

    public int Level
    {
        get => Maths.Clamp(_cardLevel, 1, MaxLevel);
        set => _cardLevel = Maths.Clamp(value, 1, MaxLevel);
    }

    /// <summary>The level without the cap, which enemies may exceed.</summary>
    public int LevelNoLimit
    {
        get => _cardLevel;
        set => _cardLevel = value;
    }

    public int m_CardExp
    {
        get => (int)_baseInfo.card_exp;
        set
        {
            var before = _cardLevel;
            _baseInfo.card_exp = (uint)value;
            DeriveLevel();

            IsRingUnLockEffect |= Reached(ItemLockLevel.ITEM_LOCKLEVEL_RING);
            IsNecklaceUnLockEffect |= Reached(ItemLockLevel.ITEM_LOCKLEVEL_NECKLACE);
            if (Reached(Restriction.MaxCardLevel))
                GameHost.Current.HeroReachedMaxLevel(_baseInfo.card_index);

            bool Reached(uint level) => before < level && _cardLevel >= level;
        }
    }

    public int m_CardTranscendence
    {
        get => Math.Min(_baseInfo.card_transcendence, MaxTranscendence(GetCardGrade()));
        set => _baseInfo.card_transcendence = (byte)Math.Min((byte)value, MaxTranscendence(GetCardGrade()));
    }

    public static int MaxTranscendence(int grade) =>
        grade switch
        {
            4 => CardTranscendenceDefine.CARD_TRANSCENDENCE_G4_MAX_LEVEL,
            5 => CardTranscendenceDefine.CARD_TRANSCENDENCE_G5_MAX_LEVEL,
            6 => CardTranscendenceDefine.CARD_TRANSCENDENCE_G6_MAX_LEVEL,
            _ => 0,
        };

    /// <summary>The highest level that a hero of the grade can ever reach.</summary>
    public static int MaxLevelFromTranscendence(int grade) => LevelCap(MaxTranscendence(grade));

    public static int LevelCap(int transcendence) =>
        (int)Restriction.MaxCardLevel + (transcendence * CardTranscendenceDefine.CARD_TRANSCENDENCE_ADD_LEVEL);

    private void DeriveLevel() => _cardLevel = NDataManager.GetCardLevel(GetCardGrade(), m_CardExp, _baseInfo.card_transcendence);
}
