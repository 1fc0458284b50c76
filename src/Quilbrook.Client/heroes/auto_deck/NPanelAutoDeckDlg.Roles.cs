using static Quilbrook.Heroes.NPanelAutoDeckDlg.NAutoRolType;

namespace Quilbrook.Heroes;

// The role that each style gives each slot.
public partial class NPanelAutoDeckDlg
{
    /// <summary>The letters of the tables below, in the order of the roles: physical, magic, support, tank, fighter.</summary>
    private const string RoleLetters = "PMSTF";

    // A line for each style, a word for each formation, a letter for each slot.
    // csharpier-ignore-start
    private static readonly string[][] OrdinaryRoles =
    [
        ["TTPSM", "TFTPM", "TPPSM", "FTTFP"],
        ["TTPPP", "TTTPP", "TPPPP", "TTTTP"],
        ["TTMMM", "TTTMM", "TMMMM", "TTTTM"],
        ["TTFFS", "TTTFS", "TFFFS", "TTTTS"],
    ];
    private static readonly string[][] ArenaRoles =
    [
        ["PPP", "PPP", "PPM", "FTT"],
        ["PPP", "PPP", "PPP", "PPP"],
        ["PPP", "PPP", "MMM", "MMM"],
        ["PPP", "PPP", "TTF", "TTF"],
    ];
    private static readonly string[][] InvasionRoles =
    [
        ["TPM", "TFP", "PPM", "FTT"],
        ["TPP", "TTP", "PPP", "PPP"],
        ["TMM", "TTM", "MMM", "MMM"],
        ["TTF", "TTT", "TTF", "TTF"],
    ];
    // csharpier-ignore-end

    public NAutoRolType GetAutoRolType(int slot) =>
        IsInvasion ? GetAutoRolTypeForInvade(slot)
        : IsArena ? GetAutoRolTypeForArena(slot)
        : RoleIn(OrdinaryRoles, slot);

    public NAutoRolType GetAutoRolTypeForArena(int slot) => RoleIn(ArenaRoles, slot);

    public NAutoRolType GetAutoRolTypeForInvade(int slot) => RoleIn(InvasionRoles, slot);

    private NAutoRolType RoleIn(string[][] table, int slot) =>
        table[(int)m_SelectAutoDeckType].ElementAtOrDefault((int)Formation - 1) is { } roles
            ? (NAutoRolType)RoleLetters.IndexOf(roles[Maths.Clamp(slot, 1, roles.Length) - 1])
            : rol_ad;
}
