using Quilbrook.App;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.Realm;
using Quilbrook.User;
using Tavro;

namespace Quilbrook.Tests;

/// <summary>The client in an empty scene, signed in as a new guest to a realm in memory, who has cleared the tutorial.</summary>
public abstract class PlayerTest : ClientTest
{
    private readonly Store store = new(":memory:");
    private readonly GameServer game;
    private readonly ControlPort control;

    protected PlayerTest()
    {
        game = new GameServer(store, new RealmOptions { Seed = 1 });
        control = new ControlPort(game, new Switches());
        // As a journey's realm does, so that no test meets midnight and the day's counts beginning again.
        control.Execute("clock noon");
        control.Execute("tutorials cleared");
        // As a journey's accounts do: the first day's check-in board would stand before everything else in the lobby.
        control.Execute("checkin taken");
        Server.Script = request =>
            ScriptedServer.Ok(GameServer.Seal(game.Answer(Gateway.MainZone, request.Path.Split('/')[^1], request.Body)));
        NApplication.m_Cookie = MConfig.ClientCookie;
        Session.selecteServer = NSession.ServerList.Dev;
        Session.GetServerList()[Session.selecteServer] = Server.Address;
        SignIn();
        Assert.True(Session.IsSignedIn, string.Join(" | ", Texts));
    }

    protected ScriptedServer Server { get; } = new();

    protected static NUserInstance User => NUserInstance.sm_Instance!;

    protected static NTroopDic Heroes => NCardTroopInven.sm_Instance!.TroopDic;

    protected static NItemInven Bag => NItemInven.sm_Instance!;

    /// <summary>The calls that the client has made, in order.</summary>
    protected List<string> Calls => [.. Server.Requests.Select(request => request.Path.Split('/')[^1])];

    public override void Dispose()
    {
        Server.Dispose();
        store.Dispose();
        base.Dispose();
    }

    protected void SignIn(string guest = "guest") => Play(Session.Process_UserLogin(guest));

    /// <summary>Has the realm answer that the player's guild holds this much gold, as another member's spending may leave it.</summary>
    protected void AnswerGuildGold(long gold)
    {
        var realm = Server.Script;
        Server.Script = request =>
            request.Path.EndsWith(nameof(WebPacket.GuildGoldInfo))
                ? ScriptedServer.Ok(GameServer.Seal(new WebPacket.GuildGoldInfo.Response { guild_gold = (ulong)gold }))
                : realm(request);
    }

    /// <summary>Has the next call answered with an error code, without the realm seeing it.</summary>
    protected void RefuseNextCall()
    {
        var realm = Server.Script;
        Server.Script = _ =>
        {
            Server.Script = realm;
            return ScriptedServer.Ok(GameServer.Seal(new ResponsePacketHeader { ret_code = WebResultCode.ERROR_WRONG_XML_DATA }));
        };
    }

    /// <summary>Runs a request until it and those that it set off have been answered.</summary>
    protected void Play(IEnumerator request)
    {
        Session.StartRoutine(request);
        Settle();
    }

    protected static void Settle()
    {
        for (var frame = 0; frame < 30; frame++)
        {
            Http.AwaitTransfers(TimeSpan.FromSeconds(10));
            StepFrames();
        }
    }

    /// <summary>Has the realm grant an item and the client take it in as a reply's reward, reading a stale bag first.</summary>
    protected NItemInstance GiveItem(int index, int count = 1)
    {
        if (Bag.Dirty)
            Bag.UpdateItemInven();
        Settle();
        NUserInstance.ApplyRewardDatas(OnRealm(player => player.Grant(Prize.Item(index, count))));
        return Bag.FindItemInstByIndex(index)!;
    }

    /// <summary>Puts one piece of an item into the client's bag alone, where the realm knows nothing of it.</summary>
    protected static NItemInstance AddToBag(ulong seq, int index)
    {
        var item = new NItemInstance(
            NItemInfo.ConverToNItemInfo(
                new NetItemInfo
                {
                    item_seq = 9000 + seq,
                    item_index = (uint)index,
                    item_count = 1,
                }
            )
        );
        Bag.AddItemInst(item);
        return item;
    }

    /// <summary>The client's bag holds what the realm's does, stack by stack.</summary>
    protected void AssertBagAgrees() =>
        Assert.Equal(
            OnRealm(player => player.Items.Unworn).Select(item => (item.item_seq, (int)item.item_count)).Order(),
            Bag.m_ItemMap.Select(item => (item.ItemSeq, item.m_ItemCount)).Order()
        );

    /// <summary>Gives the realm's control port an order, as a journey does, and returns its answer.</summary>
    protected string Order(string order) => control.Execute(order);

    /// <summary>Reads or arranges the realm's side of the account that signed in last.</summary>
    protected T OnRealm<T>(Func<Player, T> work) => game.Run(transaction => work(transaction.FindLatest()!));
}
