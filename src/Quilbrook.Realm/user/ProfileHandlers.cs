using Quilbrook.App;
using Quilbrook.Data;
using WebPacket;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>Where on the map the player fought last.</summary>
public sealed class SavedPicks : PlayerState
{
    public Dictionary<NSaveData, byte> Values = [];
}

/// <summary>What a player says about themselves, and what others see of them.</summary>
public static class ProfileHandlers
{
    public static void Rename(Player player, NickChange.Request request)
    {
        var ticket = player.Items.Get(request.item_seq, ERROR_NICKCHANGE_ITEM_SEQ);
        Require(ItemBag.RowOf(ticket).m_ItemType == NItemType.NickNameChange, ERROR_NICKCHANGE_ITEM_TYPE);
        Require(request.nick_name != player.Nickname, ERROR_NICK_DUPLICATE);
        player.Items.Spend(ticket.item_seq);
        player.Rename(request.nick_name);
    }

    public static void Introduce(Player player, UserEditSelfIntroduction.Request request)
    {
        var text = request.selfIntroduction ?? "";
        Require(NConstants.CheckSelfIntroductionLength(text), ERROR_FRIEND_SELF_INTRODUCTION_LENGTH);
        // The client filters too, but visitors read what the realm keeps.
        Require(!Nicknames.HasSlang(text), ERROR_GUILD_CREATE_GUILD_INTRO_IS_SLANG);
        player.Account.Introduction = text;
    }

    public static void SetPush(Player player, PushOption.Request request) =>
        (player.Account.Push, player.Account.Sms) = (request.push, request.sms);

    /// <summary>The realm sends no push messages, so none has a gift to collect.</summary>
    public static void CheckPush(Player player, PushEventCheck.Request request) => player.Account.LastSeen = player.Now;

    public static void SavePicks(Player player, SetSaveData.Request request)
    {
        foreach (var pick in request.saveDataList ?? [])
            player.State<SavedPicks>().Values[pick.type] = pick.data;
    }

    public static Echo.Response Echo(Transaction transaction, Echo.Request request) => new() { res = request.req };
}
