using Quilbrook.Battle;
using Quilbrook.Net;
using WebPacket;
using ZQPvpManualServer.Protocol;

namespace Quilbrook.Modes;

/// <summary>A side of a live duel as a game builds it from the start's answer about the other player.</summary>
public static class DuelTeams
{
    /// <summary>The rival's troop, each hero with the life of its unit, in the order of the answer.</summary>
    /// <param name="now">The moment of the start, by which the rival's timed skills count.</param>
    public static FB_Team Of(PvpManualGameStart.Response rival, DateTime now) => Built(rival, now).Team;

    /// <summary>The rival's troop, and the sheets of its units, in the order of the answer.</summary>
    /// <param name="now">The moment of the start, by which the rival's timed skills count.</param>
    public static (FB_Team Team, List<UnitSheet> Sheets) Built(PvpManualGameStart.Response rival, DateTime now)
    {
        var backing = UnitBacking.OfRival(
            rival.t_master_card,
            rival.t_user_skill,
            rival.t_user_special_skill,
            rival.t_guild_skill_list,
            rival.t_fmt,
            rival.t_fmt_lv,
            now
        );
        var sheets = UnitSheet.OfTroop(rival.t_deck, TroopType.Troop_PvpManual, backing);
        FB_Team team = new()
        {
            UserSeq = rival.t_user_seq,
            Cards =
            [
                .. rival.t_deck.Zip(
                    sheets,
                    (hero, unit) =>
                        new FB_Card
                        {
                            CardSeq = hero.card_seq,
                            CardIndex = hero.card_index,
                            Hp = (uint)Maths.Clamp(unit.Life, 0, uint.MaxValue),
                        }
                ),
            ],
        };
        return (team, sheets);
    }
}
