using Quilbrook.Battle;

namespace Quilbrook.Tests;

// A store counted again as its side lays buffs counts again only what the buffs changed, and forgets nothing before.
public partial class UnitSheetTests
{
    /// <summary>
    /// A side whose skills lay buffs that raise what it deals, and a stacking one that takes a foe's armour, starts every skill
    /// the moment that the room lets it and strikes a foe that walks at it with the most that the room takes, down to a
    /// quarter of the bound, for twenty seconds: a room that counts every store again from the fight's opening at each frame,
    /// as another unit's standing has it do, takes and refuses the same starts and hits, its refusals telling the same
    /// figures of what each store held, as a room that counts again only from where the buffs laid since changed them.
    /// </summary>
    [Fact]
    public void A_store_counted_again_as_its_side_lays_buffs_holds_what_a_store_counted_from_the_fight_s_opening_holds()
    {
        var (units, sheets) = LineUp(2);
        var side = units.Take(Side).Select(unit => sheets[unit]).ToList();
        var (foe, named) = (sheets[units[Side]], units[Side].CardData?.m_CardIndex);
        Assert.Contains(side, sheet => sheet.SunderStacks.Count > 0);
        DealLedger<int, bool> Room() => new(TimeSpan.Zero, RoomLeeway, thinksAfter: SkillPacing.FightPause) { TellsRefusals = true };
        var (again, afresh) = (Room(), Room());
        foreach (var room in new[] { again, afresh })
        {
            for (var unit = 0; unit < side.Count; unit++)
                room.Stands(unit, true, side[unit]);
            room.Stands(Struck, false, foe);
        }
        var (told, chased, taken, refused) = (TimeSpan.Zero, side.Min(unit => Apart(unit, foe)), 0, 0);
        for (var time = TimeSpan.Zero; time <= TimeSpan.FromSeconds(20); time += TimeSpan.FromSeconds(FrameTime))
        {
            // Standing the foe again, as it stands, makes the room find every store's refills afresh.
            afresh.Stands(Struck, false, foe);
            if (time >= told)
            {
                again.Walks(Struck, time, toward: chased);
                afresh.Walks(Struck, time, toward: chased);
                told += foe.RoomTime(NRealTurnAi.ApproachMessageSeconds);
            }
            for (var unit = 0; unit < side.Count; unit++)
            {
                var sheet = side[unit];
                foreach (var skill in sheet.Casts.Keys)
                    Assert.Equal(afresh.Casts(unit, sheet, skill, time), again.Casts(unit, sheet, skill, time));
                foreach (var skill in sheet.Casts.Keys)
                {
                    var most = again.BoundOf(true, unit, sheet, skill, Struck, time);
                    for (var amount = most; amount > most / 4; )
                    {
                        var dealt = again.Deals(true, unit, sheet, skill, Struck, amount, heals: false, time);
                        Assert.Equal(afresh.Deals(true, unit, sheet, skill, Struck, amount, heals: false, time), dealt);
                        Assert.Equal(afresh.Refusal, again.Refusal);
                        if (dealt)
                            taken++;
                        else
                            (amount, refused) = (amount * 3 / 4, refused + 1);
                    }
                }
            }
        }
        output.WriteLine($"Line-up 2's side against hero {named}: {taken} hits taken and {refused} refused alike.");
        Assert.True(taken > 100 && refused > 100, $"{taken} taken, {refused} refused");
    }
}
