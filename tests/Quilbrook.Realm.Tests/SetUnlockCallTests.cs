/*
 * Checks the unlocking of an item's set through the realm's call, on success and on each
 * shortfall. Bag sets the gold and adds a trident and a stack of seals, and Unlock builds the
 * packet from the sequence numbers it returns. Replies and refusals are then checked against the
 * player's stored items.
 */
using Quilbrook.Data;
using WebPacket;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Tests.Realm;

public sealed class SetUnlockCallTests : RealmTest
{
    // A Tidewarden trident, the unlock row of weapons and its seals, five to an unlock.
    private const int Trident = 1111;
    private const uint WeaponUnlock = 1;
    private const int Seal = 1110;

    [Fact]
    public void AnUnlockSpendsTheGoldAndTheSealsAndMarksTheItem()
    {
        var (trident, seals) = Bag(gold: 2_500_000, seals: 7);

        var reply = Call(Unlock(trident, (seals, 5)));

        // The unlock takes 2,000,000 of the 2,500,000 gold and 5 of the 7 seals, leaving 500,000
        // and 2.
        Assert.Equal((500_000u, $"{seals}", "2"), (reply.after_gold, reply.mat_m_item_seq, reply.mat_m_item_count));
        Assert.Equal(1, With(player => player.Items.Get(trident).is_Set));
        Refused(Unlock(trident, (seals, 2)), ERROR_WRONG_MATERIAL_INFO);
    }

    [Fact]
    public void AnUnlockThatFallsShortIsRefusedAndSpendsNothing()
    {
        var (trident, seals) = Bag(gold: 2_000_000, seals: 9);

        Refused(Unlock(trident, (seals, 4)), ERROR_NOT_ENOUGH_MATERIAL);
        // Three and two make the five needed, but one stack may not be named twice.
        Refused(Unlock(trident, (seals, 3), (seals, 2)), ERROR_WRONG_MATERIAL_INFO);
        Refused(Unlock(trident, (seals, 5), (trident, 1)), ERROR_WRONG_MATERIAL_INFO);
        // One short of the price, with the seals now right, so gold alone decides the refusal.
        With(player => player.Wallet.Counts[WealthType.Gold] = 1_999_999);
        Refused(Unlock(trident, (seals, 5)), ERROR_NOT_ENOUGH_GOLD);

        Assert.Equal((9u, 0), With(player => (player.Items.Get(seals).item_count, player.Items.Get(trident).is_Set)));
    }

    private (ulong Trident, ulong Seals) Bag(uint gold, int seals) =>
        With(player =>
        {
            player.Wallet.Counts[WealthType.Gold] = gold;
            return (player.Items.Add(Trident)[0].Item.item_seq, player.Items.Add(Seal, seals)[0].Item.item_seq);
        });

    private static ItemSetUnLock Unlock(ulong item, params (ulong Seq, uint Count)[] materials) =>
        new()
        {
            SendPacket =
            {
                base_item_seq = item,
                item_set_unlock_index = WeaponUnlock,
                material_item_list = Materials(materials),
            },
        };
}
