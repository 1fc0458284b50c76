/*
 * Keeps a row of buff icons in step with a unit's buff list. UpdateBuffBar first adds an icon for
 * each buff that deserves one and has no like icon yet, then removes the icons whose buff has gone
 * or lies dormant. The icons list mirrors the nodes added to the grid, so removal goes through
 * RemoveIcon, which changes both.
 */
using Quilbrook.App;
using Quilbrook.Data;

namespace Quilbrook.Battle;

// The row of buff icons: one for each buff type, and another while that type is active.
public partial class NVitalGauge
{
    public Grid? m_BuffGrid;
    public Template? m_Buffprefab;

    private readonly List<NBuffIcon> icons = [];

    /// <summary>Removes the first icon of a buff type or, for an index below 1, all.</summary>
    public void ClearBuffGrid(int buffTypeIndex)
    {
        if (buffTypeIndex < 1)
        {
            while (icons.Count > 0)
                RemoveIcon(0);
        }
        else if (icons.FindIndex(icon => icon.m_BuffInst?.GetBuffTypeIndex() == buffTypeIndex) is >= 0 and var at)
        {
            RemoveIcon(at);
        }
    }

    private static bool DeservesIcon(NBuffInstance buff)
    {
        if (buff.m_HideBuffIcon || buff.BySkillData is { m_SkillType: NSkillType.Base, m_TarBuffData: null })
            return false;
        // An active buff passes whatever its use. An inactive Permanent one needs an overlap of at
        // least 1.
        return buff.m_BuffActivate
            || buff.TypeRow.m_BuffUse switch
            {
                NBuffUse.Permanent => buff.m_OverlapCount > 0,
                NBuffUse.Duration or NBuffUse.Phase => !IsDormant(buff),
                _ => false,
            };
    }

    /// <summary>
    /// No buff that DeservesIcon accepts is dormant, so the adding and removing passes never
    /// disagree over one.
    /// </summary>
    private static bool IsDormant(NBuffInstance buff) =>
        buff is { m_BuffActivate: false, m_OverlapCount: < 1, BySkillData.m_SkillType: NSkillType.Passive };

    private void UpdateBuffBar(NAbilityBase stats)
    {
        if (m_BuffGrid is not { Node: { Active: true } row } || m_Buffprefab is null)
            return;
        foreach (var buff in stats.m_BuffInstList)
        {
            // AddChild stands last in the test because it creates a node, which a rejected buff
            // must not leave behind.
            if (!DeservesIcon(buff) || HasIconLike(buff) || NGuiBase.AddChild(row, m_Buffprefab).Get<NBuffIcon>() is not { } icon)
                continue;
            icon.UpdateBuffIcon(buff);
            icons.Add(icon);
        }
        // Runs backwards because RemoveIcon shifts later entries down; going forwards would skip
        // the icon after each one removed.
        for (var at = icons.Count - 1; at >= 0; at--)
        {
            if (icons[at].m_BuffInst is not { } buff || !stats.m_BuffInstList.Contains(buff) || IsDormant(buff))
                RemoveIcon(at);
        }
    }

    /// <summary>
    /// Two inactive buffs of one type share an icon, while an active one beside them gets its own.
    /// </summary>
    private bool HasIconLike(NBuffInstance buff)
    {
        foreach (var icon in icons)
        {
            if (
                icon.m_BuffInst is { } shown
                && shown.m_BuffActivate == buff.m_BuffActivate
                && shown.GetBuffTypeIndex() == buff.GetBuffTypeIndex()
            )
                return true;
        }
        return false;
    }

    private void RemoveIcon(int at)
    {
        icons[at].Node.Destroy();
        icons.RemoveAt(at);
    }
}
