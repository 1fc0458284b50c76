namespace Quilbrook.Data;

/// <summary>The design constants, in groups by feature. The server keeps the same values.</summary>
public static partial class NConstantsCS
{
    public static readonly bool USE_ASYNC_SCENE_LOAD = true;

    /// <summary>Account constants.</summary>
    public static class Accounts
    {
        public const int MaxLevel = 160;
        public const int SkillMaxInPage = 8;
    }

    /// <summary>Limits of names, inventories, levels, posts and batch operations.</summary>
    public static class Restriction
    {
        public const ushort NICK_NAME_LENGHT_MIN = 2; // shortest nickname
        public const ushort NICK_NAME_LENGHT_MAX = 7; // longest nickname of any characters
        public const ushort SELF_INTRODUCTION_LENGHT_MIN = 2; // shortest self-introduction
        public const ushort SELF_INTRODUCTION_LENGHT_MAX = 64; // longest self-introduction
        public const int MaxInvenItemCount = 400; // largest item inventory after extensions
        public const int MaxInvenCardCount = 400; // largest hero inventory after extensions
        public const uint MaxUserLevel = 50;
        public const uint MaxCardLevel = 30; // hero level cap before transcendence
        public const uint MaxCardGrade = 6; // highest hero grade
        public const uint MaxItemGrade = 7; // highest item grade
        public const uint MaxGuildLevel = 50; // highest guild level
        public const uint MaxGuildGateLevel = 50; // highest guild gate level
        public const uint InfinityTowerPattern = 6;
        public const int InfiniteTowerMaxStage = 30;
        public const uint InfinityTowerDefaultSeasonDays = 2;
        public static readonly bool UsePacketEncrypt = true; // web packets are enciphered
        public const uint ReadPostCount = 30; // posts read per request
        public const uint ReadPostCardCount = 100; // hero posts read per request
        public const uint PostUpdateTime = 5;
        public const uint HeroSellCount = 15; // heroes sold per request
        public const uint ItemSellCount = 15; // items sold per request
        public const uint CardDeCompose = 15; // heroes decomposed per request
        public const uint ItemDeCompose = 15;
        public const uint HeroDecompositionCount = 15;
        public const uint ItemDecompositionCount = 15; // items decomposed per request
        public const int CardDeComposeMinGrade = 0; // lowest hero grade offered for decomposition
        public static readonly DateTime PostMinValue = new(1900, 1, 1, 0, 0, 0, DateTimeKind.Local); // earliest post date
        public const int PostMessageMax = 80; // longest post message
        public const uint PostMaxCnt = 100; // posts kept in the post box
        public const uint PostCardMaxCnt = 1000; // hero posts kept
        public const uint PostCardShowMaxCnt = 50; // hero posts requested per page
    }

    /// <summary>Account levels that unlock content.</summary>
    public static class ContentsLock
    {
        public const ushort infiTowerUserLevel = 4; // infinite tower
        public const ushort pvpUserLevel = 5; // PvP
        public const ushort dailyUserLevel = 6; // daily dungeon
        public const ushort raidUserLevel = 7; // raid
        public const ushort roadTrialLevel = 8; // road trial
        public const ushort invadeUserLevel = 9; // invasion
        public const ushort deathTowerUserLevel = 10; // death tower
        public const ushort ArenaUserLevel = 11; // arena
        public const ushort guildCreateUserLevel = 10; // guild creation
        public const ushort arenaUserLevel = 5; // arena (second field, lower-case name)
    }

    /// <summary>Stage numbers that unlock content.</summary>
    public static class ContentsLock_Stage
    {
        public const ushort infiTowerStage = 10; // infinite tower
        public const ushort dragonTowerStage = 140; // dragon tower
        public const ushort pvpStage = 20; // PvP
        public const ushort dailyStage = 30; // daily dungeon
        public const ushort raidStageEasy = 40; // raid, easy
        public const ushort raidStageNormal = 90; // raid, normal
        public const ushort raidStageHard = 176; // raid, hard
        public const ushort roadStage = 176; // road trial
        public const ushort invadeStage = 149; // invasion
        public const ushort deathTowerStage = 120; // death tower
        public const ushort ArenaStage = 100; // arena
        public const ushort guildCreateStage = 50; // guild creation
        public const ushort potentialStage = 130; // hero potential
        public const ushort charmStage = 140; // charms
        public const ushort storyStage = 3; // story
        public const ushort combineG5Stage = 70; // grade-5 item combination
        public const ushort combineG6Stage = 140; // grade-6 item combination
        public const ushort combineG7Stage = 203; // grade-7 item combination
    }

    /// <summary>Version of the client code (read by the loading screens and at login).</summary>
    public static class ClientVersion
    {
        public const ulong CODE_VERSION = 119_240; // client code version
    }

    /// <summary>Web request timing.</summary>
    public static class CommunicationContract
    {
        public const double HEAR_BEAT_TIME = 60.0; // seconds between heartbeat requests
        public const ushort TRYSEND_MAX = 3; // send attempts of one request
        public const double SEND_WAIT_SEC = 1.0; // seconds between two sends
        public const float SERVER_WAIT_SEC = 60f; // seconds to wait for a server answer
    }

    /// <summary>Concurrent-user check.</summary>
    public static class CCU
    {
        public const int CCU_CHECK_TIME = 3;
    }
}
