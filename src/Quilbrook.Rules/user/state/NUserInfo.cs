/*
 * Carries one account's values as plain mutable fields that check nothing and raise no event.
 * ConverToNUserInfo fills a new object from a NetUserInfo, field by field. IsBirthdayOn stands
 * apart from that state: it counts days on from the first of the birth month, so for 29 February
 * it adds 28 days to 1 February, which gives 29 February in 2024 and 1 March in 2023. It drops the
 * time from the day it is asked about.
 */
using Quilbrook.Net;

namespace Quilbrook.User;

/// <summary>The account's values: name, experience, currencies, capacities and timers.</summary>
public sealed class NUserInfo
{
    /// <summary>
    /// Empty rather than null by default, and the conversion keeps that by turning a null name into
    /// "".
    /// </summary>
    public string nick_name = "";
    public uint user_exp;
    public uint user_skill;
    public uint user_special_skill;
    /// <summary>
    /// Unsigned like the other amounts, so compare before subtracting: in unchecked arithmetic, 5 -
    /// 6 wraps to 4294967295 instead of going negative.
    /// </summary>
    public uint gold;
    public uint ruby;
    public uint crystal;
    public uint dagger;
    public uint flag;
    public uint diamond;
    public uint scales;
    public uint scales2;
    public uint scales3;
    public uint light_key;
    public uint portal;
    public uint skull;
    public uint daily;
    public uint honor;
    public uint mileage;
    public uint seal;
    public uint trophy;
    /// <summary>
    /// Filled from challenge_ticket, the one wire field that the conversion reads under a different
    /// name.
    /// </summary>
    public uint ticket;
    public uint lottery30;
    public uint coupon;
    public uint highest_clear_advstage_index;
    public uint highest_clear_story_index;
    public uint item_inven_max_count;
    public uint card_inven_max_count;
    /// <summary>
    /// Decimal, as is bnb, so fractions such as 0.1 are held exactly, which the whole-number
    /// amounts above cannot do.
    /// </summary>
    public decimal tavro;
    public decimal bnb;
    public byte ad_count;
    /// <summary>
    /// A value copied at conversion, which does not advance by itself.
    /// </summary>
    public DateTime server_time;
    public DateTime stamina_update_time;
    public DateTime dagger_update_time;
    public DateTime gcrystal_update_time;
    public DateTime portal_update_time;
    public DateTime skull_update_time;
    public DateTime daily_update_time;
    public DateTime support_gold_time;
    public DateTime engineer_send_time;
    public DateTime castle_repair_time;
    public DateTime red_quartz_update_time;
    public DateTime boss_update_time;
    public DateTime birthday;
    public DateTime ad_first_daily_time;
    public DateTime last_ad_reward_time;
    public DateTime sacrifice_dt;

    /// <summary>Whether a day is the birthday's: one born on 29 February celebrates on 1 March in other years.</summary>
    public static bool IsBirthdayOn(DateTime birthday, DateTime day) =>
        new DateTime(day.Year, birthday.Month, 1).AddDays(birthday.Day - 1) == day.Date;

    /// <summary>
    /// Each call builds a separate object, so holders of an earlier one keep their old values.
    /// Members not named in this initializer keep their defaults; a field added to both types
    /// therefore needs a line here too.
    /// </summary>
    public static NUserInfo ConverToNUserInfo(NetUserInfo wire) =>
        new()
        {
            nick_name = wire.nick_name ?? "",
            user_exp = wire.user_exp,
            user_skill = wire.user_skill,
            user_special_skill = wire.user_special_skill,
            gold = wire.gold,
            ruby = wire.ruby,
            crystal = wire.crystal,
            dagger = wire.dagger,
            flag = wire.flag,
            diamond = wire.diamond,
            scales = wire.scales,
            scales2 = wire.scales2,
            scales3 = wire.scales3,
            light_key = wire.light_key,
            portal = wire.portal,
            skull = wire.skull,
            daily = wire.daily,
            honor = wire.honor,
            mileage = wire.mileage,
            seal = wire.seal,
            trophy = wire.trophy,
            ticket = wire.challenge_ticket,
            lottery30 = wire.lottery30,
            highest_clear_advstage_index = wire.highest_clear_advstage_index,
            item_inven_max_count = wire.item_inven_max_count,
            card_inven_max_count = wire.card_inven_max_count,
            tavro = wire.tavro,
            bnb = wire.bnb,
            ad_count = wire.ad_count,
            server_time = wire.server_time,
            stamina_update_time = wire.stamina_update_time,
            dagger_update_time = wire.dagger_update_time,
            gcrystal_update_time = wire.gcrystal_update_time,
            portal_update_time = wire.portal_update_time,
            skull_update_time = wire.skull_update_time,
            daily_update_time = wire.daily_update_time,
            support_gold_time = wire.support_gold_time,
            engineer_send_time = wire.engineer_send_time,
            castle_repair_time = wire.castle_repair_time,
            red_quartz_update_time = wire.red_quartz_update_time,
            boss_update_time = wire.boss_update_time,
            birthday = wire.birthday,
            ad_first_daily_time = wire.ad_first_daily_time,
            last_ad_reward_time = wire.last_ad_reward_time,
            sacrifice_dt = wire.sacrifice_dt,
        };
}
