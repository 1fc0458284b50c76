using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.User;

// The order in which each troop fires its skills in automatic battle.
public partial class NUserInstance
{
    private Dictionary<(TroopType, NTroopsNo), List<NetSkillMacroInfo>> SkillMacros => field ??= new(new TroopComparer());

    /// <summary>The macros must be loaded from the server.</summary>
    public bool m_DirtySkillMacro = true;

    public bool DirtySkillMacro
    {
        get => m_DirtySkillMacro;
        set => m_DirtySkillMacro = value;
    }

    /// <summary>The troop whose macro serves a troop; null for those that have none. Only the base decks have one each.</summary>
    public static (TroopType, NTroopsNo)? MacroOwner(TroopType troopType, NTroopsNo troopsNo) =>
        troopType switch
        {
            TroopType.Troop_Base => troopsNo is >= NTroopsNo.TroopsNo_1 and <= NTroopsNo.TroopsNo_3 ? (troopType, troopsNo) : null,
            TroopType.Troop_Pvp or TroopType.Troop_PvpManual => (TroopType.Troop_Pvp, NTroopsNo.TroopsNo_1),
            >= TroopType.Troop_Raid and <= TroopType.Troop_Babel => (troopType, NTroopsNo.TroopsNo_1),
            _ => null,
        };

    public void LoadSkillMacro(IEnumerable<NetSkillMacroData?>? macros)
    {
        foreach (var macro in macros?.OfType<NetSkillMacroData>() ?? [])
            GetSkillMacro(macro.troopType, macro.troopsNo)?.AddRange(macro.skillmacro_info_list);
        DirtySkillMacro = false;
    }

    /// <summary>The troop's macro itself, not a copy.</summary>
    public List<NetSkillMacroInfo>? GetSkillMacro(TroopType troopType, NTroopsNo troopsNo)
    {
        if (MacroOwner(troopType, troopsNo) is not { } owner)
            return null;

        SkillMacros.TryAdd(owner, []);
        return SkillMacros[owner];
    }

    /// <summary>Drops the steps of heroes that are not in the deck.</summary>
    public void MatchSkillMacro(IEnumerable<NCardInstance?>? deck, TroopType troopType, NTroopsNo troopsNo)
    {
        if (deck is not null)
            GetSkillMacro(troopType, troopsNo)?.RemoveAll(step => !deck.Any(hero => hero?.GetCardGroup() == step.card_group));
    }

    /// <summary>Drops the first step of a hero.</summary>
    public void RemoveSkillMacro(TroopType troopType, NTroopsNo troopsNo, int cardGroup)
    {
        if (GetSkillMacro(troopType, troopsNo) is { } macro && macro.Find(step => step.card_group == cardGroup) is { } first)
            macro.Remove(first);
    }

    /// <summary>
    /// Tells troops apart by their numbers, where the default comparer of a pair of enumerations is made, and compiled on the
    /// main thread, in the first frames of the first battle that reads a macro.
    /// </summary>
    private sealed class TroopComparer : IEqualityComparer<(TroopType, NTroopsNo)>
    {
        public bool Equals((TroopType, NTroopsNo) a, (TroopType, NTroopsNo) b) => a.Item1 == b.Item1 && a.Item2 == b.Item2;

        public int GetHashCode((TroopType, NTroopsNo) troop) => (int)troop.Item1 * 16 + (int)troop.Item2;
    }

    private void ClearSkillMacros()
    {
        SkillMacros.Clear();
        DirtySkillMacro = true;
    }
}
