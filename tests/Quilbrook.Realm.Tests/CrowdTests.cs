using Quilbrook.Data;
using Quilbrook.Modes;
using Quilbrook.Net;
using WebPacket;

namespace Quilbrook.Tests.Realm;

/// <summary>A realm that a crowd has signed up to answers each call with no more work than before the crowd came.</summary>
public class CrowdTests : RealmTest
{
    private const int Crowd = 150;

    /// <summary>The statements by which a call's work may differ with the accounts that it happens to show.</summary>
    private const int Slack = 3;

    [Fact]
    public void NoLookForRivalsOrAtARankingGrowsWithTheAccountsThatSignedUp()
    {
        Order("clock to Tuesday");
        foreach (var deck in (string[])["league deck", "arena deck", "invade deck"])
            Order(deck);
        Func<ResponsePacketHeader>[] calls =
        [
            () => Call(new FriendRecommendList()),
            () => Call(new InvadeFindMatch()),
            () => Call(new InvadeRankList()),
            () => Call(new PvpInfo()),
            () => Call(new PvpThisWeeklyRank()),
            () => Call(new PvpMyRank()),
            () => Call(new PvpFriendRank()),
            () => Call(new PvpTierRank { SendPacket = { tierGroup = TierGroup.Brons } }),
            () => Call(new PvpManualThisWeeklyRank()),
            () => Call(new PvpManualTierRank { SendPacket = { tierGroup = TierGroup.Brons } }),
            () => Call(new ArenaInfo()),
            () => Call(new ArenaUserRank { SendPacket = { IsMyRank = true } }),
            () => Call(new DeathTempleInfo()),
            () => Call(new DeathTempleRank { SendPacket = { type = (byte)RankingsType.High } }),
            () => Call(new BabelTowerTierRank { SendPacket = { tier = NBabelTowerTier.Tier_10 } }),
            () => Call(new RoadTrialStageInfo { SendPacket = { stageIndex = 5 } }),
            () => Call(new MercenaryInfo()),
            () => Call(new HeartBeat()),
        ];
        // The first look seeds the realm's own rivals, and a crowd fills the lists that show players.
        Array.ForEach(calls, call => call());
        SignUp(0, Crowd);
        var before = Array.ConvertAll(calls, Work);
        SignUp(Crowd, 2 * Crowd);
        var after = Array.ConvertAll(calls, Work);
        // A ranking may show another account at a tied place than before, whose record is kept in a row or two more or
        // fewer; a call that opened each account of the crowd would run a hundred and fifty more.
        Assert.All(before.Zip(after), pair => Assert.InRange(pair.Second, 0, pair.First + Slack));
    }

    /// <summary>Guests who sign up and take a name, as a script would, one after the other.</summary>
    private void SignUp(int from, int to)
    {
        var caller = SessionKey;
        for (var guest = from; guest < to; guest++)
        {
            Login($"crowd {guest}");
            Call(new UserNickRegist { SendPacket = { nick_name = $"Crowd{guest}" } });
        }
        SessionKey = caller;
    }

    /// <summary>The statements that a call runs on the realm's file.</summary>
    private long Work(Func<ResponsePacketHeader> call)
    {
        var start = Store.Statements;
        call();
        return Store.Statements - start;
    }
}
