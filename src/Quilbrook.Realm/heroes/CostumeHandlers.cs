using Quilbrook.Data;
using Quilbrook.Heroes;
using WebPacket;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>Costumes: owned by hero group, worn by one hero at a time, and only by a hero that they are made for.</summary>
public static class CostumeHandlers
{
    /// <summary>The owned costumes of the groups asked for. It always answers, so that a costume screen can draw.</summary>
    public static CardCostumeList.Response List(Player player, CardCostumeList.Request request) =>
        new()
        {
            costumeList =
            [
                .. player.Heroes.Costumes.Where(costume =>
                    Tables.FindCostumeData((int)costume) is { } row && request.card_groups.Contains((uint)row.m_CardGroup)
                ),
            ],
        };

    /// <summary>Dresses a hero in an owned costume of its group that its grade allows; 0 takes the costume off.</summary>
    public static void Equip(Player player, CardCostumeEquip.Request request)
    {
        var hero = player.Heroes.Get(request.card_seq, ERROR_CARD_COSTUME_NOT_EXIST_CARD_INDEX);
        if (request.costume_index != 0)
        {
            var costume = Require(Tables.FindCostumeData((int)request.costume_index), ERROR_CARD_COSTUME_NOT_EXIST_COSTUME);
            Require(player.Heroes.Costumes.Contains(request.costume_index), ERROR_CARD_COSTUME_NOT_EXIST_COSTUME);
            var row = HeroRoster.RowOf(hero);
            Require(costume.m_CardGroup == row.m_CardGroup && Fits(costume, row), ERROR_CARD_COSTUME_CARD_GROUP);
        }
        hero.costume_index = request.costume_index;
    }

    /// <summary>From grade 1 up, a costume is only for heroes that start at a higher grade.</summary>
    private static bool Fits(NCostumeData costume, NCardData hero) => costume.m_CardGrade < 1 || costume.m_CardGrade < hero.m_InitGrade;

    public static class Orders;
}

public static class CostumeOrders
{
    /// <summary>Gives the account a costume, as a purchase or a reward would.</summary>
    public static void GrantCostume(Player player, int index) => player.Grant(new Prize(NRewardReposit.CostumeInven, index, 1));
}
