/*
 * Works out how much stronger a monster gets from the stage it appears in. BuffIndex picks the
 * marker row by the monster's class, and for normal monsters by job as well. The public Amount
 * reads the stage being played from the game host and passes it to the internal Amount, which
 * depends on its arguments alone. NBuffData calls the public one to write the descriptions of
 * marker buffs.
 */
using Quilbrook.App;
using Quilbrook.Data;
using static Quilbrook.Data.NBuffType;

namespace Quilbrook.Heroes;

/// <summary>The buffs that scale each class of monster with the stage's world, chapter and difficulty.</summary>
public static class MobMarkers
{
    /// <summary>The marker row for a monster; 0 when its class and job have none.</summary>
    public static int BuffIndex(int monsterClass, NJobType job) =>
        (monsterClass, job) switch
        {
            (NConstantsCS.Troops.Mob_Class_Normal, NJobType.Warrior) => 82001,
            (NConstantsCS.Troops.Mob_Class_Normal, NJobType.Hunter) => 83001,
            (NConstantsCS.Troops.Mob_Class_Normal, NJobType.Mage) => 84001,
            (NConstantsCS.Troops.Mob_Class_MidBoss, _) => 86001,
            (NConstantsCS.Troops.Mob_Class_Boss, _) => 85001,
            (NConstantsCS.Troops.Mob_Class_Raid, _) => 81001,
            _ => 0,
        };

    /// <summary>What a marker adds to a stat in the stage being played.</summary>
    public static float Amount(NBuffType marker, NBuffType stat)
    {
        // Other stats leave before the stage is read. A stat added to the formulas below has to be
        // added here too, or it stays 0.
        if (stat is not (AD or AP or Armor or ArmorPass or Resist or ResistPass or Life or Strong or DecCooling))
            return 0;
        var (world, chapter, difficulty) = GameHost.Current.BattleStage;
        return Amount(marker, stat, world, chapter, difficulty);
    }

    // csharpier-ignore
    internal static float Amount(NBuffType marker, NBuffType stat, float world, float chapter, float difficulty)
    {
        // World 1 adds nothing through w, and growth by world stops at 11, where w reaches 10.
        var (w, f, d) = (Maths.Clamp(world - 1, 0, 10), chapter, difficulty);
        // For a warrior in world 3, chapter 4, difficulty 2, w is 2: armor is 100 + 6 = 106, life
        // 2000 + 9 = 2009 and strong 16. The last arm serves the mage marker and also takes any
        // marker not listed above it.
        var (ad, ap, armor, armorPass, resist, resistPass, life, strong) = marker switch
        {
            MobRaidMarker => (f * (d + 1), f * (d + 1), 2.5f * f + 2.5f, 5 * d + 30, 2.5f * f + 2.5f, 5 * d + 7.5f, f * 2.5f * d, 50),
            MobBossMarker => (75 * w + f * (d + 1), 75 * w + f * (d + 1), 50 * w + 2.5f * f, 40 * w, 200 * w + 2.5f * f, 40 * w,
                10 * f * d + 200 + 5000 * w, 4 * w * d + 25),
            MobMidBossMarker => (50 * w + f * (d + 1), 75 * w + f * (d + 1), 50 * w + 2.5f * f, 35 * w, 200 * w + 2.5f * f, 35 * w,
                7 * f * d + 50 + 2000 * w, 4 * w * d + 15),
            MobWarriorMarker => (0, 0, 50 * w + (f + d), 20 * w, 50 * w + (f + d), 25 * w, 1000 * w + (f + 2.5f * d), 4 * w * d),
            MobHunterMarker => (100 * w + (f + 1.25f * d), 0, 50 * w, 25 * w, 150 * w, 30 * w, 500 * w, 4 * w * d),
            _ => (0, 100 * w + (f + 1.25f * d), 50 * w, 25 * w, 150 * w, 30 * w, 500 * w, 4 * w * d),
        };
        // DecCooling depends on difficulty alone, so it is the same for each marker.
        return stat switch
        {
            AD => ad,
            AP => ap,
            Armor => armor,
            ArmorPass => armorPass,
            Resist => resist,
            ResistPass => resistPass,
            Life => life,
            Strong => strong,
            DecCooling => 5 * d,
            _ => 0,
        };
    }
}
