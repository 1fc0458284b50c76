using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Battle;

/// <summary>A unit's life, mana, next action and buffs. It floats over the unit, or stays put as the boss gauge or a hero's panel.</summary>
public partial class NVitalGauge : NGuiAttachment
{
    private static readonly Color[] LifeTints = [new(0, 1, 0.3f), new(0.8f, 0.8f, 0), new(0.9f, 0.1f, 0)];
    private static readonly Color[] ManaTints = [new(0, 0.3f, 1), new(0, 0.2f, 0.8f), new(0, 0, 0.6f)];

    public NPlayer? m_AttachPlayer;
    public Sprite? m_Pic;
    public Sprite? m_Element;
    public Label? m_Level;
    public Label? m_TxName;
    public Sprite? m_ActiveBar;

    /// <summary>Fills that are tinted by how full they are.</summary>
    public Sprite? m_SpHp,
        m_SpMana;
    public NFillSpring? m_HpBar,
        m_ManaBar;

    /// <summary>Hidden during an ultimate's close-up, where it would cover faces.</summary>
    public Node? m_VitalGaugeFrame;
    public TweenAlpha? m_TwAlphaFrame;
    public Label? m_TxTotalDmg,
        m_TxTotalRecover;

    /// <summary>The glows of the skills that are ready, by their slot type counted from 1.</summary>
    public Sprite?[] m_SpSkillEnableList = [];

    /// <summary>How far above the unit's head the gauge floats, in the world.</summary>
    public float m_Headroom;

    public NPlayer? AttachPlayer => m_AttachPlayer;

    public void SetAttachPlayer(NPlayer? nPlayer)
    {
        if (nPlayer is null)
            return;
        (m_AttachPlayer, m_AttachObj) = (nPlayer, nPlayer.Node);
        m_Offset = Vector3.Up * (nPlayer.GetHeight() + m_Headroom);
        UpdateLevel(nPlayer.m_CardInstance is { LevelNoLimit: >= 1 } ? 0 : 1);
        ShowLooks(nPlayer.CardData, nPlayer.m_Attribute);
        m_TxTotalDmg?.Node.Active = false;
        m_TxTotalRecover?.Node.Active = false;
    }

    /// <summary>The hero's portrait, name and element.</summary>
    protected void ShowLooks(NCardData? row, NAttribute element)
    {
        m_Pic?.ShowPortrait(row);
        m_TxName?.Text = row?.GetCardNameNS() ?? "";
        // The element's name as a text: formatting the enumeration compiled its formatter on first use, in a battle's frame.
        m_Element?.SpriteName = $"elemental_{element.ToString()}";
    }

    /// <summary>Shows a level or, for 0, the unit's own with what its buffs add.</summary>
    public void UpdateLevel(int inLevel)
    {
        if (m_AttachPlayer.Live is { m_CardInstance: { } card } unit)
            m_Level?.Text = (inLevel != 0 ? inLevel : card.LevelNoLimit + unit.m_Ability.OnBuffNotify_AddLevel()).ToString();
    }

    public void ShowVitalGauge(bool show) => m_TwAlphaFrame?.Play(show ? 0 : 1, show ? 1 : 0);

    protected override void OnLateFrame()
    {
        if (m_AttachX || m_AttachY)
            UpdateGuiAttachment();
        if (FloatsOverUnit)
            StackOverUnit();
        m_VitalGaugeFrame?.Active = !BattleStatus.IsFrozen;
        if (m_AttachPlayer.Live is { } unit)
            Refresh(unit);
    }

    protected virtual void Refresh(NPlayer unit)
    {
        UpdateActiveBar(unit);
        UpdateHpBar(unit.m_Ability);
        UpdateManaBar(unit.m_Ability);
        UpdateBuffBar(unit.m_Ability);
    }

    /// <summary>A share between 0 and 1, which is 0 of a total below 1.</summary>
    internal static float Share(long amount, long total) => total < 1 ? 0 : Maths.Clamp01((float)((double)amount / total));

    private static void Fill(NFillSpring? bar, Sprite? fill, float amount, Color[] tints)
    {
        bar?.SetFillAmount(amount);
        fill?.FillAmount = amount;
        fill?.Color = tints[
            amount >= 0.5f ? 0
            : amount >= 0.3f ? 1
            : 2
        ];
    }

    private void UpdateActiveBar(NPlayer unit) =>
        m_ActiveBar?.FillAmount = Maths.Clamp01(
            unit.m_Ai.GetTurnQueueProcTime() / (unit.m_Ability.GetTotalAttSecMax() is > 0 and var interval ? interval : 1)
        );

    private void UpdateHpBar(NAbilityBase stats) => Fill(m_HpBar, m_SpHp, Share(stats.Hp, stats.GetTotalLifeMax()), LifeTints);

    private void UpdateManaBar(NAbilityBase stats) => Fill(m_ManaBar, m_SpMana, Share(stats.Mana, stats.GetTotalManaMax()), ManaTints);
}
