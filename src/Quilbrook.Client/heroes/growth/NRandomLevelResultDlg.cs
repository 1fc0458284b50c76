using Quilbrook.App;
using Quilbrook.Data;

namespace Quilbrook.Heroes;

/// <summary>What a lucky level brought: the level and six stats before and after, with the gains. It gives the hero its new experience.</summary>
public partial class NRandomLevelResultDlg : NGuiBase
{
    private const string GainFormat = "[00aa00](+{0})";

    public Label? m_txBeforeLevel,
        m_txBeforeLife,
        m_txBeforeMana,
        m_txBeforeDamage,
        m_txBeforeArmor,
        m_txBeforeAp,
        m_txBeforeApRegist;
    public Label? m_txAfterLevel,
        m_txAfterLife,
        m_txAfterMana,
        m_txAfterDamage,
        m_txAfterArmor,
        m_txAfterAp,
        m_txAfterApRegist;
    public Label? m_txAddLevel,
        m_txAddLife,
        m_txAddMana,
        m_txAddDamage,
        m_txAddArmor,
        m_txAddAp,
        m_txAddApRegist;

    private Label?[] Before =>
        [m_txBeforeLevel, m_txBeforeLife, m_txBeforeMana, m_txBeforeDamage, m_txBeforeArmor, m_txBeforeAp, m_txBeforeApRegist];

    private Label?[] After =>
        [m_txAfterLevel, m_txAfterLife, m_txAfterMana, m_txAfterDamage, m_txAfterArmor, m_txAfterAp, m_txAfterApRegist];

    private Label?[] Gains => [m_txAddLevel, m_txAddLife, m_txAddMana, m_txAddDamage, m_txAddArmor, m_txAddAp, m_txAddApRegist];

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var label in Before.Concat(After).Concat(Gains))
            label?.Text = "";
    }

    private static void Write(Label?[] labels, long[] values)
    {
        for (var i = 0; i < labels.Length; i++)
            labels[i]?.Text = NUtil.Grouped(values[i]);
    }

    /// <summary>Reaching the level cap counts for two achievements and a notice; every lucky level counts for deck strength.</summary>
    private static void Report(NCardInstance hero, int levelBefore)
    {
        var cap = (int)NConstantsCS.Restriction.MaxCardLevel;
        if (levelBefore < cap && hero.Level >= cap)
            HeroEvents.HeroMaxed(hero);
        HeroEvents.DeckGrew();
    }
}
