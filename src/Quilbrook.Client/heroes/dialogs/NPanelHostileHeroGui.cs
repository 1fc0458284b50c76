/*
 * Shows a hero's rivals and raises two levels, one for the damage dealt to them and one for the
 * damage taken. Assigning Owner marks the panel as stale, and OnFrame then fills the rival list
 * and the texts once. A click goes from OnClick_Enhance through a confirmation to
 * TryHostilityLevelUp, which sends the request. UpdateText redraws effects and prices alone, so a
 * changed level needs no new list.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.Data.NConstantsCS.CardHostility;

namespace Quilbrook.Heroes;

/// <summary>A hero's rivals, and the two levels that make it hit them harder and suffer less from them.</summary>
public partial class NPanelHostileHeroGui : NAddScrollViewItem, IHostilityScreen
{
    /// <summary>
    /// These two numbers also go out in the level-up request, so they can't be renumbered here
    /// alone.
    /// </summary>
    private const byte Damage = 0;
    private const byte Defence = 1;

    public required Label m_lbDamage;
    public required Label m_lbTakeDamage;
    public required Label m_lbPriceDamage;
    public required Label m_lbPriceTakeDamage;

    private NCardInstance? m_Owner;
    private bool m_NeedUpdate;

    public static NPanelHostileHeroGui? sm_Instance => Current<NPanelHostileHeroGui>.Instance;

    public NCardInstance? Owner
    {
        get => m_Owner;
        set => (m_Owner, m_NeedUpdate) = (value, true);
    }

    public void UpdateText()
    {
        (m_lbDamage.Text, m_lbPriceDamage.Text) = (EffectOf(Damage, LevelOf(Damage)), NUtil.Grouped(PriceOf(Damage)));
        (m_lbTakeDamage.Text, m_lbPriceTakeDamage.Text) = (EffectOf(Defence, LevelOf(Defence)), NUtil.Grouped(PriceOf(Defence)));
    }

    /// <summary>
    /// Any type other than Damage is handled as Defence, in the lookups as well as in the choice of
    /// action.
    /// </summary>
    public void OnClick_Enhance(int type)
    {
        if (LevelOf(type) >= MAX_ENHANCE_LEVEL)
            NOkMessageBox.Notify("Hostility_EnhanceMax");
        else if (NUserInstance.CheckWealthBalance(WealthType.Ruby, PriceOf(type), NUserInstance.PoupType.Notice))
        {
            // The question describes the next level while the price belongs to the present one: at
            // level 3 it names the effect of level 4 and checks the price for level 3.
            var question = NUtil.Localize("Hostility_EnhanceAsk", EffectOf(type, LevelOf(type) + 1));
            NYNMessageBox.Ask(question, type == Damage ? TryHostilityLevelUp01 : TryHostilityLevelUp02);
        }
    }

    public void TryHostilityLevelUp01() => TryHostilityLevelUp(Damage);

    public void TryHostilityLevelUp02() => TryHostilityLevelUp(Defence);

    public void TryHostilityLevelUp(byte type)
    {
        if (m_Owner is { } hero)
            NSession.Request(session => session.Process_HostilityLevelUp(hero.Card_Seq, type));
    }

    protected override void OnFrame()
    {
        if (!m_NeedUpdate)
            return;
        m_NeedUpdate = false;
        // Without an owner or a rivalry list, an empty list is passed on.
        Fill<NUpdateCardInstInfo, NCardData>(
            NCardData.StrongestOf(m_Owner?.CardData?.m_Hostility ?? []),
            (card, row) => card.Card_Data = row
        );
        UpdateText();
    }

    /// <summary>
    /// Turns a fraction into a whole percentage, with halves going to the even number: 0.15 gives
    /// 15, and 0.125 gives 12.
    /// </summary>
    private static string EffectOf(int type, int level) =>
        type == Damage
            ? NUtil.Localize("Hostility_Damage_Inc", MathF.Round(NCardInstance.RivalryBonus(level) * 100))
            : NUtil.Localize("Hostility_TakeDamage_Dec", MathF.Round(NCardInstance.RivalryRelief(level) * 100));

    /// <summary>
    /// With no owner both levels count as MIN_ENHANCE_LEVEL, so texts and prices can still be
    /// drawn.
    /// </summary>
    private int LevelOf(int type) => (type == Damage ? m_Owner?.HostilityLevel_01 : m_Owner?.HostilityLevel_02) ?? MIN_ENHANCE_LEVEL;

    private int PriceOf(int type) => NCardInstance.RivalryPrice(LevelOf(type));
}
