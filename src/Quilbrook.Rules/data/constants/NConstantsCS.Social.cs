namespace Quilbrook.Data;

public static partial class NConstantsCS
{
    /// <summary>Chat limits.</summary>
    public static class Chat
    {
        public const ushort MAX_CHAT_LENGTH = 50; // longest chat line
        public const ushort BROADCAST_HERO_GRADE = 5; // hero grade whose acquisition is announced in chat
        public const ushort BROADCAST_ITEM_GRADE = 5; // item grade whose acquisition is announced in chat
    }

    /// <summary>Friend list limits and honor gifts.</summary>
    public static class Friend
    {
        public const uint RequestMaxCount = 30; // pending friend requests
        public const uint FriendMaxCount = 100; // friends
        public const uint FriendDeleteMaxCount = 20; // friend deletions
        public const uint SendHonor = 10; // honor sent to a friend
        public const uint SendHonorReward = 5; // honor received back
        public const uint RecommandFriendMaxCount = 30; // recommended friends listed
        public const int RecommandFriendRange = 5;
    }

    /// <summary>Player trading market.</summary>
    public static class Trade
    {
        public const ushort REGIST_MAX_COUNT = 30; // items listed at once
        public const uint PRODUCT_PRICE_MAX = 100_000_000; // highest price
        public const byte PRODUCT_ENHANCE_MIN = 0;
        public const byte PRODUCT_EQUIP_GRADE_MIN = 4; // lowest tradable equipment grade
        public const int EXPIRE_CHECK_TIME = 1;
        public const uint MAX_BUY_COUNT = 5; // most purchases
        public const uint MAX_SELL_COUNT = 10; // most sales
    }

    /// <summary>Mercenary market among friends.</summary>
    public static class Mercenary
    {
        public const uint DOWNPAYMENT_MIN = 0; // lowest down payment
        public const uint DOWNPAYMENT_MAX = 5000; // highest down payment
        public const uint REGIST_PRICE = 1000; // registration price
        public const uint HIRE_PRICE = 500; // hire price
        public const uint ENHANCE_RUBY_FACTOR = 200; // rubies per enhance step
        public const byte ENHANCE_MAX = 10; // highest enhance step
        public const float PROFITS_TAX = 0.2f; // share of mercenary profits taken as tax
        public const double HIRE_TIME_HOUR = 72.0; // hours a hire lasts
        public const double HIRE_COOL_TIME_HOUR = 24.0; // hours before hiring again
    }

    /// <summary>Event mini-games and event item ids.</summary>
    public static class EventGame
    {
        public const int EVENT_GAME_STAGE_BEGIN = 90000; // first stage id of event games
        public const int EVENT_GAME_DOZER_ADD_RUBY_MAX = 8; // coin pusher: rubies
        public const int EVENT_GAME_DOZER_ADD_GOLD_BAR_MAX = 10; // coin pusher: gold bars
        public const int EVENT_GAME_DOZER_ADD_BOX_MAX = 5; // coin pusher: boxes
        public const int EVENT_GAME_DOZER_COIN_MAX = 999; // coin pusher: coins
        public const int EVENT_GAME_DOZER_STAR_MAX = 30; // coin pusher: stars
        public const uint EVENT_EXCHANGEOBJECT_ITEM_INDEX = 7001; // event exchange item id
        public const uint EVENT_SPECIALMERIT_ITEM_INDEX = 7002; // special merit item id
        public const uint EVENT_COLLECTION_ITEM_INDEX = 7003; // event collection item id
    }
}
