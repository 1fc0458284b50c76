/*
 * Turns a buff and its strengthening figures into one line of text with a coloured mark. Show and
 * ShowSet store the figures first, because BuffText reads them from the fields, and the text then
 * goes through ShowText, which also resets the line's look. Dimming and the warning colour are
 * therefore applied after it. The coroutine forms do the same work at once and then yield for a
 * frame.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Items;

/// <summary>One line of an item's options: a buff, in the colour of its kind.</summary>
public partial class NItemOptDescGui : Component
{
    public const int Plain = 0;
    public const int Awakened = 1;
    public const int Set = 3;
    public const int Charm = 4;

    /// <summary>The pieces that a set's first option needs. Each further option needs one more.</summary>
    public const int SmallestSet = 2;

    public required Label m_txItemOptDesc;
    public Sprite? m_SpMark;

    public float m_RandAmp;
    public int m_Enhance;
    public int m_Amplification;
    public int m_Flag;
    public int m_SkillLevel;

    /// <summary>
    /// The mark's colour as ShowText first found it, kept so that a line reused after a charm can
    /// get it back.
    /// </summary>
    private Color? _markColor;

    public NBuffData? m_BuffData { get; set; }

    /// <summary>
    /// Empty without a data manager, in which case ShowText leaves the label alone.
    /// </summary>
    private string BuffText =>
        NDataManager.sm_Instance?.GetItemBuffText(m_BuffData, m_RandAmp, m_Enhance, m_Amplification, m_SkillLevel, m_Flag) ?? "";

    public void SetBuffData(NBuffData? buff) => m_BuffData = buff;

    public void Show(NBuffData? buff, float randAmp, int enhance, int amplification, int skillLevel, int flag, bool charmMatch = false)
    {
        (m_BuffData, m_RandAmp, m_Enhance, m_Amplification, m_SkillLevel, m_Flag) = (
            buff,
            randAmp,
            enhance,
            amplification,
            skillLevel,
            flag
        );
        // With flag Set (3) the figures are only stored: the text of a set line also needs the
        // order and the state that ShowSet takes.
        if (flag == Charm)
            UpdateCharmItemOptDescGui(buff, 0, charmMatch);
        else if (flag is Plain or Awakened)
            UpdateItemOptDescGui(buff);
    }

    public void ShowSet(NBuffData? buff, float randAmp, int enhance, int amplification, int setOrder, bool setActive)
    {
        (m_BuffData, m_RandAmp, m_Enhance, m_Amplification, m_Flag) = (buff, randAmp, enhance, amplification, Set);
        // The order counts from 0 and the text names pieces: order 0 reads as 2 pieces, order 2 as
        // 4.
        ShowText(NUtil.Localize("Labrl_ItemSetOptDescFormat", setOrder + SmallestSet, BuffText));
        m_txItemOptDesc.Alpha = setActive ? 1 : 0.5f;
    }

    /// <summary>Lines are reused, so this also undoes a set's dimming and a charm's warning.</summary>
    public void ShowText(string text)
    {
        // An empty text changes neither the label nor its alpha, but the mark's colour is restored
        // all the same.
        if (text.Length > 0)
            (m_txItemOptDesc.Text, m_txItemOptDesc.Alpha) = (text, 1);
        // The colour is remembered on the first call, which comes before UpdateCharmItemOptDescGui
        // can turn the mark yellow.
        m_SpMark?.Color = _markColor ??= m_SpMark.Color;
    }

    public IEnumerator UpdateItemOptDescGuiCo(
        NBuffData? buff,
        float randAmp,
        int enhance,
        int amplification,
        int skillLevel,
        int flag,
        int charmHeroGroup = 0,
        bool charmMatch = false
    )
    {
        Show(buff, randAmp, enhance, amplification, skillLevel, flag, charmMatch);
        yield return null;
    }

    public IEnumerator UpdateItemSetOptDescGuiCo(
        NBuffData? buff,
        float randAmp,
        int enhance,
        int amplification,
        int setOrder,
        bool setActive
    )
    {
        ShowSet(buff, randAmp, enhance, amplification, setOrder, setActive);
        yield return null;
    }

    /// <summary>
    /// Replaces only the buff. The other figures are the ones last stored, so they must already
    /// belong to this line.
    /// </summary>
    public void UpdateItemOptDescGui(NBuffData? buff)
    {
        m_BuffData = buff;
        ShowText(BuffText);
    }

    public void UpdateAwakenItemOptDescGui(NBuffData? buff) => UpdateItemOptDescGui(buff);

    public void UpdateCharmItemOptDescGui(NBuffData? buff, int charmHeroGroup, bool charmMatch)
    {
        UpdateItemOptDescGui(buff);
        if (!charmMatch)
            m_SpMark?.Color = Color.Yellow;
    }
}
