/*
 * Writes a numbered, coloured line into a scroll list for each damage or heal notice.
 * OnNotify_Damage trims the list, adds a line object and fills its label, with the colour tag and
 * term that TermOf picks for the kind of deal. The numbering goes on rising when old lines are
 * removed.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using static Quilbrook.Data.NVitalDealType;

namespace Quilbrook.Battle;

/// <summary>One line for each of the last hits that a side took.</summary>
public partial class NDeckDamageLogGui : NAddScrollViewItem
{
    private const int KeptLines = 30;

    public required Label m_TotalDamage;

    private int m_Order = 1;

    public void OnNotify_Damage(NPlayer? attPlayer, NVitalDealType vitalDealType, NPlayer nPlayer, int dealValue, NSkillInstance? skillInst)
    {
        // One removal a call is enough, since a call adds no more than one line.
        if (GetActiveChildCnt() > KeptLines)
            mGrid?.Node.Children[0].DestroyNow();
        if (AddItemSelf<NDeckDamageGuiObj>() is not { } line)
            return;
        var (colour, term) = TermOf(vitalDealType);
        line.Node.Name = $"{m_Order}DamageLog";
        // The increment comes after the node's name is set, so name and text carry the same
        // number. A line that could not be added uses up none.
        line.m_Log.Text =
            $"{m_Order++}:{nPlayer.CardData?.GetCardNameNS()} {dealValue} From:{attPlayer?.CardData?.GetCardNameNS()} "
            + $"{colour}{NUtil.Localize(term)}-{skillInst?.m_SkillData?.GetSkillName()}";
    }

    /// <summary>
    /// Earth and critical damage share a colour tag, so only the term tells them apart. Kinds not
    /// listed get the Ad term.
    /// </summary>
    private static (string Colour, string Term) TermOf(NVitalDealType kind) =>
        kind switch
        {
            ApDamage => ("[ffcc00]", "BattleStatistic_Ap"),
            FireDamage => ("[ff0000]", "Label_Attribute_Fire"),
            WaterDamage => ("[00ffff]", "Label_Attribute_Water"),
            WindDamage => ("[00ffcc]", "Label_Attribute_Wind"),
            EarthDamage => ("[ff7f00]", "Label_Attribute_Earth"),
            DarkDamage => ("[cc00ff]", "Label_Attribute_Dark"),
            LightDamage => ("[ffcc7f]", "Label_Attribute_Light"),
            CriticalDamage => ("[ff7f00]", "Skill_Name_Cri"),
            Recover => ("[00ff00]", "BuffType_Name_LifeRegen"),
            _ => ("[ffffff]", "BattleStatistic_Ad"),
        };
}

/// <summary>A line of the damage log.</summary>
public partial class NDeckDamageGuiObj : Component
{
    public required Label m_Log;
}
