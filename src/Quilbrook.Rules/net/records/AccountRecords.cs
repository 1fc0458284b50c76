/*
 * Holds the account data as field-only records: stage progress, tutorial state, links and the
 * user's balances and timers. The records have no methods, so whoever fills or reads them keeps
 * the values consistent.
 */
namespace Quilbrook.Net;

public sealed class NetStageInfo
{
    public int adv_step;
    public int infi_step;
    public int surv_step;
    public int story_step;
    public int trip_step;
}

public sealed class NetTutorialInfo
{
    public uint TutorialIndex;
    /// <summary>
    /// Starts as NTutorialState.None, which is 0.
    /// </summary>
    public NTutorialState TutorialState;
}

public sealed class NetUrlInfo
{
    public byte type;
    public string? URL;
    public string? Link;
}

/// <summary>The account as the login brings it.</summary>
public sealed class NetUserInfo
{
    /// <summary>
    /// Starts as an empty string, unlike the nullable strings of NetUrlInfo, so it can be read
    /// before the login data fills it.
    /// </summary>
    public string nick_name = "";
    public uint user_exp;
    public uint user_skill;
    public uint user_special_skill;
    public uint gold;
    public uint ruby;
    /// <summary>
    /// A decimal, as is the next field, so it can hold fractions, while the balances around them
    /// are whole uint amounts.
    /// </summary>
    public decimal tavro;
    public decimal bnb;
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
    public uint trophy;
    public uint mileage;
    public uint seal;
    public uint challenge_ticket;
    public uint lottery30;
    public uint highest_clear_advstage_index;
    public uint highest_clear_event_index;
    public uint item_inven_max_count;
    public uint card_inven_max_count;
    /// <summary>
    /// A field of this type that was not filled holds DateTime.MinValue, which a reader must tell
    /// apart from a real moment.
    /// </summary>
    public DateTime server_time;
    public DateTime stamina_update_time;
    public DateTime dagger_update_time;
    public DateTime challenge_ticket_update_time;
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
    public DateTime last_ad_reward_time;
    public DateTime ad_first_daily_time;
    public byte ad_count;
    public DateTime sacrifice_dt;
}
