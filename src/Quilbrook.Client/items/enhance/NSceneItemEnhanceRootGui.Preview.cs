/*
 * Turns the chosen materials into the texts of the preview and moves the bar towards its goal.
 * UpdateEnhanceText converts points to levels and back, then sets m_FromLevel, from which
 * GetNeedGold works out the price. Slide runs from OnFrame while IsSlideComplete is false and
 * brings m_FromEnhance and m_CurPos to m_ToEnhance and m_ToPos, which UpdateGui sets.
 */
using Quilbrook.App;
using Quilbrook.Data;

namespace Quilbrook.Items;

// The preview of the chosen materials: the level before and after, how far towards the next, the points and the price, and
// the bar that slides between them.
public partial class NSceneItemEnhanceRootGui
{
    /// <summary>
    /// Capped before the cast, so that a sum beyond uint cannot wrap to a small number.
    /// </summary>
    public uint GetTotalAddPoint() => (uint)Math.Min(uint.MaxValue, m_matItemList.Sum(NItemEnhanceManager.GetStackEnhancePoint));

    /// <param name="gained">The levels gained, or -1 for the price last worked out.</param>
    public int GetNeedGold(int gained)
    {
        if (gained < 0)
            return lastNeededGoldCached;
        return lastNeededGoldCached = NDataManager.GetPriceItemEnhanceRuby(m_FromLevel, gained);
    }

    private int m_FromLevel;

    public void UpdateEnhanceText()
    {
        var (group, grade, top) = (TargetGroup, OwnerGrade, (uint)OwnerMaxEnahnceLevel);
        uint Points(uint level) => NItemEnhanceManager.E2EP(group, grade, level);

        var most = Points(top);
        var held = Math.Min(HeldPoints, most);
        // Capped at what the top level still lacks: with 1000 points at the top, 900 held and 300
        // chosen, only 100 count. As held is at most most, the unsigned subtraction cannot wrap.
        var added = Math.Min(GetTotalAddPoint(), most - held);
        var level = NItemEnhanceManager.EP2E(group, grade, held);
        var reached = NItemEnhanceManager.EP2E(group, grade, held + added);
        var span = Points(level + 1) - Points(level);
        var fraction = span == 0 ? 0 : (float)(held - Points(level)) / span;
        float gain;
        if (reached > level)
        {
            // Counts in levels: the rest of this one, the whole ones between, and the part of the
            // one reached. From +2 at 25% to +4 at 50% that is 0.75 + 1 + 0.5 = 2.25, shown as
            // 225%.
            gain = 1 - fraction + (reached - level - 1);
            var (past, next) = (held + added - Points(reached), Points(reached + 1) - Points(reached));
            if (reached < top && past > 0 && next > 0)
                gain += (float)past / next;
        }
        else
            gain = span == 0 ? 0 : (float)added / span;

        // Set before GetNeedGold below, which prices the gain from this level.
        m_FromLevel = (int)level;
        m_Enhance?.Text = $"+{level}";
        m_EnhanceTo?.Text = $"+{reached}";
        m_EnhancePersent?.Text = $"{Maths.RoundToInt(Maths.Clamp(fraction * 100, 0, 100))}%";
        m_EnhanceAddPersent?.Text = $"{Maths.RoundToInt(Maths.Clamp(gain * 100, 0, top * 100))}%";
        m_ItemEnchantPoint?.Text = $"{held}+[00FE00]{added}";
        m_GoldPrice?.Text = NUtil.Grouped(GetNeedGold((int)(reached - level)));
    }

    /// <summary>Moves the bar a step towards the level and fraction that the choice reaches, a level at a time.</summary>
    private void Slide(float seconds)
    {
        var step = m_SliderSpeed * seconds;
        var top = OwnerMaxEnahnceLevel;
        var rising = m_FromEnhance < m_ToEnhance || (m_FromEnhance == m_ToEnhance && m_CurPos < m_ToPos);
        if (rising)
        {
            m_CurPos += step;
            // On the goal's level the bar snaps to the exact value, because IsSlideComplete
            // compares for equality. Below that level a full bar goes on at 0 of the next one and
            // drops the excess: 0.95 plus a step of 0.1 becomes 0, not 0.05.
            if (m_FromEnhance == m_ToEnhance && m_ToPos - m_CurPos <= step)
                m_CurPos = m_ToPos;
            else if (m_FromEnhance < m_ToEnhance && m_CurPos >= 1)
                (m_FromEnhance, m_CurPos) = (Math.Min(top, m_FromEnhance + 1), 0);
        }
        else
        {
            // Falling mirrors this: an emptied bar goes on as a full one of the level below.
            m_CurPos -= step;
            if (m_FromEnhance == m_ToEnhance && m_CurPos - m_ToPos <= step)
                m_CurPos = m_ToPos;
            else if (m_FromEnhance > m_ToEnhance && m_CurPos <= 0)
                (m_FromEnhance, m_CurPos) = (Math.Max(m_ToEnhance, m_FromEnhance - 1), 1);
        }
        // At the top level the bar shows full, whatever m_CurPos is.
        m_EnhanceSlider?.Value = m_FromEnhance >= top ? 1 : m_CurPos;
    }
}
