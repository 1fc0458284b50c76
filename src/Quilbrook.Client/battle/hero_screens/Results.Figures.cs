/*
 * Fills four result dialogs with a hero's stats. Three of them compare two states: they borrow a
 * dummy unit, build it from the hero in each state, copy the stats out after each build, hand the
 * unit back and write before, after and the difference. The copying must come before the next
 * build, because both states go through the same unit. NComposeResultDlg differs: it borrows
 * nothing and shows the stats of the unit it is given.
 */
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;

namespace Quilbrook.Heroes;

// The battle's part of the growth results: the hero's stats before and after, as a figure built from it has them.
public partial class NRandomLevelResultDlg
{
    /// <summary>Fills the dialog and gives the hero the experience that the draw brought.</summary>
    public void UpdateRandomLevelResultDlg(NCardInstance? hero, int afterExp)
    {
        // Leaving here also leaves the hero's experience as it was, since it is only set further
        // down.
        if (hero is null || NCardData.GetDummyPlayer() is not { } unit)
            return;
        // The earlier state is read from a separate instance, before the experience is set on the
        // hero itself.
        var before = Read(unit, new NCardInstance(hero));
        Write(Before, before);
        // Must be taken before the next line, as the new experience can change the level and
        // Report needs the old one.
        var levelBefore = hero.Level;
        hero.m_CardExp = afterExp;
        var after = Read(unit, hero);
        Write(After, after);
        var gains = Gains;
        // Gains is matched to the figures by index, in the order Read returns them: level, life,
        // mana, attack, armor, ability power, resist. It may hold no more than those seven; a null
        // label is skipped. Life going from 1200 to 1320 writes 120 into GainFormat.
        for (var i = 0; i < gains.Length; i++)
            gains[i]?.Text = string.Format(Invariant.Culture, GainFormat, NUtil.Grouped(after[i] - before[i]));
        NCardData.ReturnDummyPlayer(unit);
        Report(hero, levelBefore);
    }

    /// <summary>The level and the unit's own stats, without buffs.</summary>
    /// <remarks>The unit is given the hero, not only its stats: a grade's amplification is read from the unit's hero.</remarks>
    private static long[] Read(NPlayer unit, NCardInstance hero)
    {
        // The build has to come first, because the stats read below belong to whichever hero the
        // unit was last built from.
        unit.BuildPlayerNoModel(hero);
        var stats = unit.m_Ability;
        return
        [
            hero.Level,
            stats.GetLifeMax(),
            stats.GetManaMax(),
            stats.GetAdMax(),
            stats.GetArmorMax(),
            stats.GetApMax(),
            stats.GetResistMax(),
        ];
    }
}

public partial class NHeroChangeInfoDlg
{
    public void UpdateGui()
    {
        InitCardInfo();
        m_OwnerInst = NCardTroopInven.SelectedHero;
        if (m_OwnerInst is not { } hero)
            return;
        // The card is shown before the next check, so it appears even when no stats can be
        // compared.
        m_Owner?.Card_Inst = hero;
        if (hero.CardData is null || NCardData.GetDummyPlayer() is not { } unit)
            return;
        // RestoreBefore and TakeNow both change the instance they are given, so they work on this
        // copy and the selected hero is only read.
        var copy = new NCardInstance(hero);
        RestoreBefore(copy);
        // The same copy serves both states: these figures must be taken before TakeNow moves it to
        // the present one.
        var before = Read(unit, copy);
        TakeNow(copy, hero);
        var after = Read(unit, copy);
        NCardData.ReturnDummyPlayer(unit);

        Show(
            before,
            m_txBeforeLevel,
            m_txBeforeExp,
            m_txBeforePotentialPoint,
            m_txBeforePotentialLevel,
            m_txBeforeSuccessorPoint,
            m_txBeforeSuccessorLevel,
            m_txBeforeLife,
            m_txBeforeAd,
            m_txBeforeAp,
            m_txBeforeDef,
            m_txBeforeReg
        );
        Show(
            after,
            m_txAfterLevel,
            m_txAfterExp,
            m_txAfterPotentialPoint,
            m_txAfterPotentialLevel,
            m_txAfterSuccessorPoint,
            m_txAfterSuccessorLevel,
            m_txAfterLife,
            m_txAfterAd,
            m_txAfterAp,
            m_txAfterDef,
            m_txAfterReg
        );
        // Each gain is after minus before, so a life of 900 that became 1000 passes 100.
        WriteGain(m_txLife_Add, after.Life - before.Life);
        WriteGain(m_txAd_Add, after.Ad - before.Ad);
        WriteGain(m_txAp_Add, after.Ap - before.Ap);
        WriteGain(m_txDef_Add, after.Def - before.Def);
        WriteGain(m_txReg_Add, after.Reg - before.Reg);
        // The levels of succession gained, without grouping.
        m_txSuccessorLevel_Add?.Text = string.Format(Invariant.Culture, m_AddFormat, after.SuccessorLevel - before.SuccessorLevel);
    }

    private static Values Read(NPlayer unit, NCardInstance copy)
    {
        unit.BuildPlayerNoModel(copy);
        var stats = unit.m_Ability;
        // The arguments go by position and many are plain numbers, so a swapped pair can compile
        // and still show under the wrong label.
        return new(
            copy.Level,
            copy.m_CardExp,
            copy.SuccessorPoint,
            copy.SuccessorLevel,
            copy.PotentialTotalPoint,
            copy.PotentialLevel,
            stats.GetLifeMax(),
            stats.GetAdMax(),
            stats.GetApMax(),
            stats.GetArmorMax(),
            stats.GetResistMax()
        );
    }
}

public partial class NEnhanceResultDlg
{
    public void UpdateGui(NCardInstance[] materials)
    {
        InitCardInfo();
        // m_OwnerInst is replaced even when the method then stops for want of a hero or its card
        // data.
        if ((m_OwnerInst = NCardTroopInven.SelectedHero) is not { CardData: not null } hero)
            return;
        m_Owner?.Card_Inst = hero;
        if (m_txCost is not null)
            ShowMaterials(hero, materials);
        // The price needs no unit, so it is written before one is borrowed and appears even if
        // none is free. Without the label it is not computed at all.
        m_txCost?.Text = NUtil.Grouped(NDataManager.GetPriceHeroEnhanceGold(hero, materials, false, true));
        if (NCardData.GetDummyPlayer() is not { } unit)
            return;
        // Read sets enhancement points on its argument; the copy keeps them off the selected hero.
        var copy = new NCardInstance(hero);
        var before = Read(unit, copy, NEnhanceManager.sm_LastSelectEnhancePoint);
        var after = Read(unit, copy, NEnhanceManager.sm_NextSelectEnhancePoint);
        NCardData.ReturnDummyPlayer(unit);

        Show([m_txBeforeLife, m_txBeforeAd, m_txBeforeAp, m_txBeforeDef, m_txBeforeReg], before.Stats);
        Show([m_txAfterLife, m_txAfterAd, m_txAfterAp, m_txAfterDef, m_txAfterReg], after.Stats);
        // Zip pairs the stats by position, so these labels must keep the order in which Read
        // passes them: life, attack, ability power, armor, resist.
        Show([m_txLife_Add, m_txAd_Add, m_txAp_Add, m_txDef_Add, m_txReg_Add], after.Stats.Zip(before.Stats, (a, b) => a - b), m_AddFormat);
        m_txBeforeEnhance?.Text = NUtil.Grouped(before.Enhance);
        m_txAfterEnhance?.Text = NUtil.Grouped(after.Enhance);
        m_txEnhance_Add?.Text = string.Format(Invariant.Culture, m_AddFormat, after.Enhance - before.Enhance);
    }

    private static Values Read(NPlayer unit, NCardInstance copy, uint points)
    {
        // The points must be set before the build and before GetCardEnhance, so that stats and
        // enhancement level both belong to the points asked for.
        copy.SetEnchancePoint(points);
        unit.BuildPlayerNoModel(copy);
        var stats = unit.m_Ability;
        return new(
            copy.GetCardEnhance(),
            stats.GetLifeMax(),
            stats.GetAdMax(),
            stats.GetApMax(),
            stats.GetArmorMax(),
            stats.GetResistMax()
        );
    }
}

public partial class NComposeResultDlg
{
    public void UpdateComposeResultCard(NPlayer? composePlayer)
    {
        // Without a unit or its hero the dialog is left as it was, and the frame is not switched
        // on.
        if (composePlayer?.m_CardInstance is not { } hero)
        {
            Log.Info("UpdateComposeResultCard::wrong param");
            return;
        }
        m_guiFrame?.Active = true;
        if (m_CardInfo is { } card)
        {
            // The card is reset before it takes the new hero, and redrawn only once it has it.
            card.ResetCardInfo();
            card.mCardInst = hero;
            card.UpdateByCardInst();
            m_lbCardName?.Text = $"{hero.GetCardDesignation()} {hero.GetCardName()}";
        }
        // No build happens here, so the caller must pass a unit already built from its hero. Life
        // and mana are totals, while the other four are the values without that total.
        var stats = composePlayer.m_Ability;
        Write(m_lbLife, stats.GetTotalLifeMax());
        Write(m_lbMana, stats.GetTotalManaMax());
        Write(m_lbAd, stats.GetAdMax());
        Write(m_lbAp, stats.GetApMax());
        Write(m_lbAdDefance, stats.GetArmorMax());
        Write(m_lbApRegist, stats.GetResistMax());
        m_lbRetryCost?.Text = $"x{m_RetryConst.ToString(Invariant.Culture)}";
    }
}
