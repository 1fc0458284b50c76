namespace Quilbrook.Data;

public static partial class NConstantsCS
{
    /// <summary>Caps, automatic recharge and ruby prices of each currency.</summary>
    public static class WealthDefine
    {
        public const uint GOLD_CNT_MAX = 999_999_999; // gold cap
        public const uint RUBY_CNT_MAX = 99_999_999; // ruby cap
        public const decimal TAVRO_CNT_MAX = 99_999_999m; // token cap
        public const uint DIA_CNT_MAX = 99999; // diamond cap
        public const uint HONOR_CNT_MAX = 10000; // honor cap
        public const uint CRYSTAL_AUTO_CHARGE_CNT_MAX = 10; // crystals recharged automatically up to this count
        public const uint CRYSTAL_CNT_MAX = 9999; // crystal cap
        public const double CRYSTAL_AUTO_CHARGE_SEC = 600.0; // seconds per automatic crystal
        public const uint CRYSTAL_CHARGE_NEED_RUBY = 15; // rubies per crystal purchase
        public const uint CRYSTAL_CHARGE_CNT_BY_RUBY = 10; // crystals per ruby purchase
        public const uint CRYSTAL_CNT_MAX_FACTOR = 100;
        public const uint DAGGER_AUTO_CHARGE_CNT_MAX = 5; // daggers recharged automatically up to this count
        public const uint DAGGER_CNT_MAX = 9999; // dagger cap
        public const double DAGGER_AUTO_CHARGE_SEC = 3600.0; // seconds per automatic dagger
        public const uint DAGGER_CHARGE_NEED_RUBY = 30;
        public const uint DAGGER_CHARGE_RUBY_PER_ONE = 6; // rubies per dagger bought
        public const uint CHALLENGETICKET_AUTO_CHARGE_CNT_MAX = 5;
        public const uint CHALLENGETICKET_CNT_MAX = 9999; // challenge ticket cap
        public const double CHALLENGETICKET_AUTO_CHARGE_SEC = 1800.0; // seconds per automatic challenge ticket
        public const uint CHALLENGETICKET_CHARGE_NEED_RUBY = 100;
        public const uint CHALLENGETICKET_CHARGE_RUBY_PER_ONE = 20; // rubies per challenge ticket bought
        public const uint GCRYSTAL_AUTO_CHARGE_CNT_MAX = 10;
        public const uint GCRYSTAL_CNT_MAX = 5;
        public const double GCRYSTAL_AUTO_CHARGE_SEC = 1800.0;
        public const uint GCRYSTAL_CHARGE_NEED_RUBY = 30;
        public const uint GCRYSTAL_AUTO_CHARGE_SUM_FACTOR = 60;
        public const float GCRYSTAL_AUTO_CHARGE_MUL_FACTOR = 0.5f;
        public const uint LIGHTKEY_CHARGE_CNT = 5;
        public const uint LIGHTKEY_AUTO_CHARGE_CNT_MAX = 5;
        public const uint LIGHTKEY_CNT_MAX = 9999; // light key cap
        public const double LIGHTKEY_AUTO_CHARGE_SEC = 1800.0;
        public const uint LIGHTKEY_CHARGE_NEED_RUBY = 30;
        public const uint SKULL_CNT_MAX = 3; // skull cap
        public const uint DAILY_CNT_MAX = 1; // maximum shown in the daily top menu
        public const uint FLAG_CNT_MAX = 999_999_999; // flag cap
        public const int USER_LEVEL_UP_ADD_CRYSTAL_FACTOR = 10;
        public const ushort PORTAL_CNT_MAX = 5; // portal cap
        public const uint SCALES_CNT_MAX = 999_999_999; // dragon scale cap
        public const uint SCALES2_CNT_MAX = 999_999_999; // second dragon scale cap
        public const uint SCALES3_CNT_MAX = 999_999_999; // third dragon scale cap
        public const uint SEAL_CNT_MAX = 9999; // seal cap
        public const uint TROPHY_CNT_MAX = 999_999; // trophy cap
        public const uint TICKET_CNT_MAX = 9999; // ticket cap
        public const uint LOTTERY30_CNT_MAX = 9999; // 30-roll lottery ticket cap
        public const uint COUPON_AUTO_CHARGE_CNT_MAX = 5;
        public const uint COUPON_CNT_MAX = 5; // raid coupon cap
        public const double COUPON_AUTO_CHARGE_SEC = 1800.0;
    }

    /// <summary>Base exchange rates between currencies.</summary>
    public static class BasicExchangeRate
    {
        public const ushort CASH = 100;
        public const ushort GOLD = 1000; // gold per exchange unit
        public const double RUBY = 1.0; // rubies per exchange unit
        public const ushort HIGH_CLASS_CARD = 30;
        public const ushort HIGH_CLASS_ITEM = 20;
        public const double ADVENTURE_PLAY_TIME_MINUTE = 1.5;
        public const double ONE_RUBY_TO_GOLD = GOLD / RUBY; // gold value of one ruby (ruby and gold conversions)
    }

    /// <summary>Ruby to gold exchange.</summary>
    public static class Exchange
    {
        public const uint GOLD_PER_RUBY = 200;
    }

    /// <summary>Shop purchase rules and product ids.</summary>
    public static class Shop
    {
        public const uint AGE_REQUIREMENT1 = 15;
        public const uint AGE_REQUIREMENT2 = 19;
        public const uint MAXIMUMPRICE1 = 5000;
        public const uint MAXIMUMPRICE2 = 20000;
        public const uint HERO_INVEN_INC = 200_000; // product id of an instantly used product (hero inventory increase)
        public const uint ITEM_INVEN_INC = 200_001; // product id of an instantly used product (item inventory increase)
        public const uint FOMATION_PWR = 200_002; // product id of an instantly used product (formation power)
    }

    /// <summary>Summon-shop mileage grades, the reward product of each grade and the mileage saved per purchase.</summary>
    public static class Shop_Mileage
    {
        public const uint R_Grade_Mileage = 3000; // mileage of grade R
        public const uint SS_Grade_Mileage = 1500; // mileage of grade SS
        public const uint S_Grade_Mileage = 900; // mileage of grade S
        public const uint A_Grade_Mileage = 360; // mileage of grade A
        public const uint B_Grade_Mileage = 255; // mileage of grade B
        public const int R_Grade_Product = 50005; // reward product of grade R
        public const int SS_Grade_Product = 50004; // reward product of grade SS
        public const int S_Grade_Product = 50003; // reward product of grade S
        public const int A_Grade_Product = 50002; // reward product of grade A
        public const int B_Grade_Product = 50001; // reward product of grade B
        public const uint Save_Mileage_Factor = 40;
        public const uint Save_Mileage = 3;
    }

    /// <summary>Lifetimes of choice and lottery posts, in minutes (10080 = 7 days).</summary>
    public static class RemovePeriodDefine
    {
        public const short DIAMOND_FACTOR = 20;
        public const int AttendenceChoiceCardLotteryPeriod = 10080;
        public const int ChoiceCardLotteryPeriod = 10080;
        public const int ChoiceItemLotteryPeriod = 10080;
        public const int CardLotteryPeriod = 10080;
        public const int ItemLotteryPeriod = 10080;
        public const int UnLimit = -1; // no expiry
    }

    /// <summary>Advert rewards.</summary>
    public static class ADREWARD
    {
        public const uint INTERVAL_TIME_MIN = 5; // minutes between advert rewards
        public const int AD_REWARD_INDEX = 3; // reward id granted for an advert
    }

    /// <summary>Birthday reward.</summary>
    public static class Birthday
    {
        public const int BIRTHDAY_REWARDID = 2; // reward id
    }
}
