using Quilbrook.Data;

namespace Quilbrook.Modes;

/// <summary>What a crystal dungeon of a difficulty takes: of the chapter's charge, and of crystal tickets.</summary>
public static class CrystalRules
{
    public static int NeedChargePoint(NLevelOfDifficulty lod) => (int)lod * 25 + 20;

    public static int NeedTicket(NLevelOfDifficulty lod) => lod < NLevelOfDifficulty.Epic ? 1 : 2;
}
