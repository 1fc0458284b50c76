/*
 * Gives the account's balances as properties over the fields of BaseInfo. Crystal, Dagger and
 * ChallengeTicket pass each new value on to their countdown through UpdateWealthCount, while the
 * ref properties hand out the field itself, so a write there changes the record and nothing more.
 * WealthCount reads a balance by its type, which is how the balance check gets it.
 */
using Quilbrook.App;
using Quilbrook.Data;
using static Quilbrook.Data.NConstantsCS;

namespace Quilbrook.User;

// The currencies. All live in the user record; those that refill also tell their countdown.
public partial class NUserInstance
{
    public long Gold
    {
        get => BaseInfo.gold;
        // Clamped before the cast, since a negative long would wrap to a huge uint: -5 is stored
        // as 0.
        set => BaseInfo.gold = (uint)NUtil.Clamp(value, 0, WealthDefine.GOLD_CNT_MAX);
    }

    public uint Crystal
    {
        get => BaseInfo.crystal;
        // The argument assigns the record first, then the countdown gets the same value. Without a
        // countdown in the map, only the record changes.
        set => UpdateWealthCount(WealthType.Crystal, BaseInfo.crystal = value);
    }

    /// <summary>
    /// Shares Crystal's storage, so a write here reaches the crystal countdown too.
    /// </summary>
    public uint GCrystal
    {
        get => Crystal;
        set => Crystal = value;
    }

    public uint Dagger
    {
        get => BaseInfo.dagger;
        set => UpdateWealthCount(WealthType.Dagger, BaseInfo.dagger = value);
    }

    public uint ChallengeTicket
    {
        get => BaseInfo.ticket;
        set => UpdateWealthCount(WealthType.ChallengeTicket, BaseInfo.ticket = value);
    }

    public ref uint Ruby => ref BaseInfo.ruby;
    public ref uint Diamond => ref BaseInfo.diamond;
    public ref uint TowerKey => ref BaseInfo.light_key;
    public ref uint SkulStamina => ref BaseInfo.skull;
    public ref uint Honor => ref BaseInfo.honor;
    public ref uint Flag => ref BaseInfo.flag;
    public ref uint Daily => ref BaseInfo.daily;
    public ref uint Scales => ref BaseInfo.scales;
    public ref uint Scales2 => ref BaseInfo.scales2;
    public ref uint Scales3 => ref BaseInfo.scales3;
    public ref uint Seal => ref BaseInfo.seal;
    public ref uint Trophy => ref BaseInfo.trophy;
    public ref uint Lottery30 => ref BaseInfo.lottery30;
    public ref uint Mileage => ref BaseInfo.mileage;
    public ref decimal Tavro => ref BaseInfo.tavro;
    public ref decimal Bnb => ref BaseInfo.bnb;

    /// <summary>The amount held; 0 for the tokens, which are not whole numbers, and for what the account does not hold itself.</summary>
    public long WealthCount(WealthType wealthType) =>
        wealthType switch
        {
            WealthType.Gcrystal => GCrystal,
            WealthType.Stone => Daily,
            _ => Currency.Of(wealthType)?.Held(this) ?? 0,
        };
}
