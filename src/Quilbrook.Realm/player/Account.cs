using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.Realm;

/// <summary>The player's own record.</summary>
public sealed class Account : PlayerState
{
    public uint Exp;
    public uint Skill;
    public uint SpecialSkill;
    public string Introduction = "";
    public CountryCode Country;
    public PushRecvCode Push = PushRecvCode.Allow;
    public PushRecvCode Sms;
    public DateTime LastSeen;

    /// <summary>Staff accounts are spared some daily limits; only the realm's own record makes one.</summary>
    public UserType Type = UserType.Normal;

    /// <summary>The client reads this day as "not set".</summary>
    public DateTime Birthday = new(1900, 1, 1);

    public int Level => NDataManager.GetUserLevel((int)Exp);

    /// <summary>Adds experience up to the highest level, and gives the amount that counted.</summary>
    public uint AddExp(long amount)
    {
        var gained = (uint)
            Math.Clamp(amount, 0, Math.Max(0, NDataManager.GetUserLevelExp((int)NConstantsCS.Restriction.MaxUserLevel) - Exp));
        Exp += gained;
        return gained;
    }
}
