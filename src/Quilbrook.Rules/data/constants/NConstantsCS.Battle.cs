namespace Quilbrook.Data;

public static partial class NConstantsCS
{
    /// <summary>Skill enhancement prices.</summary>
    public static class SkillDefine
    {
        public const ushort MIN_CARD_GRADE = 4; // lowest hero grade
        public const ushort MAX_SKILL_LEVEL = 10; // highest skill level
        public const ushort NORMAL_SKILL_ENHANCE_GOLD_FACTOR = 10000; // gold factor, normal skill
        public const ushort ULTIMATE_SKILL_ENHANCE_GOLD_FACTOR = 20000; // gold factor, ultimate skill
        public const ushort DEVIL_SKILL_ENHANCE_GOLD_FACTOR = 20000; // gold factor, devil skill
        public const ushort NORMAL_SKILL_ENHANCE_STONE_FACTOR = 10; // stone factor, normal skill
        public const ushort ULTIMATE_SKILL_ENHANCE_STONE_FACTOR = 20; // stone factor, ultimate skill
        public const ushort DEVIL_SKILL_ENHANCE_STONE_FACTOR = 20; // stone factor, devil skill
    }

    /// <summary>Skill-stone extraction.</summary>
    public static class SkillExtraction
    {
        public const ushort NEED_TICKET_MIN = 1; // free tickets per extraction
        public const uint NEED_RUBY_PRICE = 100; // ruby price without a ticket
    }

    /// <summary>Troops, decks and monster classes.</summary>
    public static class Troops
    {
        public const ushort Base_Troop_Max = 3; // troops of the base deck
        public const uint Troop_Member_Max = 5; // heroes per troop
        public const uint Invade_Troop_Member_Max = 3; // heroes per invasion troop
        public const uint Arena_Troop_Member_Max = 3; // heroes per arena troop
        public const ushort maxLevel = 160; // highest formation (camp) level
        public const ushort Formationbox_Level = 40;
        public const int Mob_Class_Normal = 0; // monster class: normal
        public const int Mob_Class_MidBoss = 5; // monster class: mid boss
        public const int Mob_Class_Boss = 7; // monster class: boss
        public const int Mob_Class_Raid = 9; // monster class: raid boss
    }

    /// <summary>Formation (camp) enhancement price factors.</summary>
    public static class CampEnhanceDefine
    {
        public const ushort VARIABLE_1 = 300;
        public const ushort VARIABLE_2 = 1000;
        public const ushort VARIABLE_2_GUIlD = 10000; // guild formation factor
    }

    /// <summary>Tactical pause points.</summary>
    public static class DefineTactical
    {
        public const int TACTICAL_POINT_BASE = 500; // points at the start
        public const int TACTICAL_POINT_MOVE = 8; // cost of a move order
        public const int TACTICAL_POINT_ATTACK = 3; // cost of an attack order
        public const int TACTICAL_POINT_SKILL = 5; // cost of a skill order
        public const int TACTICAL_POINT_ULT = 10; // cost of an ultimate skill order
        public const float TACTICAL_TIME = 360f; // seconds of tactical time
    }

    /// <summary>Battle speed and skill presentation.</summary>
    public static class GameSetting
    {
        public const float DefAcceleration = 1.05f; // normal battle speed
        public const float Acceleration = 1.45f; // fast battle speed
        public const float AddUltiAcceleration = 2.4f; // speed during ultimate skills
        public const float AddWaveAcceleration = 0.8f; // speed during the wave intro
        public const float AccelerationQA = 0.5f;
        public const float SkillMonopolyTime = 0.75f; // seconds of a skill close-up
        public const float MonopolyTimeScale = 0.32f; // time scale during a skill close-up
    }
}
