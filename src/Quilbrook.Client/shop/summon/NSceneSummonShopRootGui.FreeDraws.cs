/*
 * Switches each single draw between its paid and its free button as its waiting time runs out.
 * FreeDraws ties each free product to its buttons, its label and two callbacks; StartCountdowns
 * works out when each is free again, stores that time and starts one Countdown per draw. When a
 * countdown ends, its callback reaches OfferFree, which swaps the buttons. Nothing swaps them back
 * by itself: the screen refresh calls ShowFreeDraws(false) and then StartCountdowns again.
 */
using Quilbrook.App;
using Quilbrook.Net;

namespace Quilbrook.Shop;

// The summon shop's free draws: each single draw's paid and free buttons, and the countdown until the free one is there.
public partial class NSceneSummonShopRootGui
{
    /// <summary>The buttons of the single draws, paid and free, and the time until a free one is there.</summary>
    public Node? m_BtnHighHeroTavro1;
    public Node? m_BtnHighHeroTavroFree;
    public Label? m_Label_HighHeroTavro_Free_RemainTime;
    public Node? m_BtnHighHero1;
    public Node? m_BtnHighHeroFree;
    public Label? m_Label_HighHero_Free_RemainTime;
    public Node? m_BtnLowHero1;
    public Node? m_BtnLowHeroFree;
    public Label? m_Label_Hornor_Free_RemainTime;
    public Node? m_BtnHighItem1;
    public Node? m_BtnHighItemFree;
    public Label? m_Label_HighItem_Free_RemainTime;
    public Node? m_BtnLowItem1;
    public Node? m_BtnLowItemFree;
    public Label? m_Label_LowItem_Free_RemainTime;
    public Node? m_BtnLowDevil1;
    public Node? m_BtnLowDevilFree;
    public Label? m_Label_LowDevil_Free_RemainTime;
    public Node? m_BtnHighCharm1;
    public Node? m_BtnHighCharmFree;
    public Label? m_Label_HighCharm_Free_RemainTime;
    public Node? m_BtnPotential1;
    public Node? m_BtnPotentialFree;
    public Label? m_Label_Potential_Free_RemainTime;

    /// <summary>
    /// These times stay at MinValue until StartCountdowns stores a result, and MinValue is also
    /// what a draw without a purchase record gets. A running countdown holds its own copy, so
    /// changing a field does not move its end.
    /// </summary>
    public DateTime m_HighHeroTavro_Free_Time = DateTime.MinValue;
    public DateTime m_HighHero_Free_Time = DateTime.MinValue;
    public DateTime m_LowHero_Free_Time = DateTime.MinValue;
    public DateTime m_HighItem_Free_Time = DateTime.MinValue;
    public DateTime m_LowItem_Free_Time = DateTime.MinValue;
    public DateTime m_LowDevil_Free_Time = DateTime.MinValue;
    public DateTime m_HighCharm_Free_Time = DateTime.MinValue;
    public DateTime m_Potential_Free_Time = DateTime.MinValue;

    /// <summary>A free draw: its product, its buttons, its countdown, and where the screen keeps the time it is free again.</summary>
    private sealed record FreeDraw(int Product, Node? Paid, Node? Free, Label? Remain, Action<DateTime> Keep, Action End);

    /// <summary>
    /// Each read builds a new array from the buttons and labels as they are at that moment. The
    /// Keep callbacks write to this screen's fields, which lets one loop store eight separate
    /// times. A new free draw needs an entry here to be reset and counted down.
    /// </summary>
    private FreeDraw[] FreeDraws =>
        [
            new(
                NShopInven.m_HighHeroTavro_1_Free_Index,
                m_BtnHighHeroTavro1,
                m_BtnHighHeroTavroFree,
                m_Label_HighHeroTavro_Free_RemainTime,
                time => m_HighHeroTavro_Free_Time = time,
                OnHighHeroTavroEndTimer
            ),
            new(
                NShopInven.m_HighHero_1_Free_Index,
                m_BtnHighHero1,
                m_BtnHighHeroFree,
                m_Label_HighHero_Free_RemainTime,
                time => m_HighHero_Free_Time = time,
                OnHighHeroEndTimer
            ),
            new(
                NShopInven.m_LowHero_1_Free_Index,
                m_BtnLowHero1,
                m_BtnLowHeroFree,
                m_Label_Hornor_Free_RemainTime,
                time => m_LowHero_Free_Time = time,
                OnLowHeroEndTimer
            ),
            new(
                NShopInven.m_HighItem_1_Free_Index,
                m_BtnHighItem1,
                m_BtnHighItemFree,
                m_Label_HighItem_Free_RemainTime,
                time => m_HighItem_Free_Time = time,
                OnHighItemEndTimer
            ),
            new(
                NShopInven.m_LowItem_1_Free_Index,
                m_BtnLowItem1,
                m_BtnLowItemFree,
                m_Label_LowItem_Free_RemainTime,
                time => m_LowItem_Free_Time = time,
                OnLowItemEndTimer
            ),
            new(
                NShopInven.m_LowDevil_Free_Index,
                m_BtnLowDevil1,
                m_BtnLowDevilFree,
                m_Label_LowDevil_Free_RemainTime,
                time => m_LowDevil_Free_Time = time,
                OnLowDevilEndTimer
            ),
            new(
                NShopInven.m_HighCharm_1_Free_Index,
                m_BtnHighCharm1,
                m_BtnHighCharmFree,
                m_Label_HighCharm_Free_RemainTime,
                time => m_HighCharm_Free_Time = time,
                OnHighCharmEndTimer
            ),
            new(
                NShopInven.m_Potential_1_Free_Index,
                m_BtnPotential1,
                m_BtnPotentialFree,
                m_Label_Potential_Free_RemainTime,
                time => m_Potential_Free_Time = time,
                OnPotentialEndTimer
            ),
        ];

    /// <summary>
    /// The end handlers read their button fields when they run, not when the countdown starts, and
    /// each must name the same pair as its FreeDraws entry.
    /// </summary>
    public void OnHighHeroTavroEndTimer() => OfferFree(m_BtnHighHeroTavro1, m_BtnHighHeroTavroFree);

    public void OnHighHeroEndTimer() => OfferFree(m_BtnHighHero1, m_BtnHighHeroFree);

    public void OnLowHeroEndTimer() => OfferFree(m_BtnLowHero1, m_BtnLowHeroFree);

    public void OnHighItemEndTimer() => OfferFree(m_BtnHighItem1, m_BtnHighItemFree);

    public void OnLowItemEndTimer() => OfferFree(m_BtnLowItem1, m_BtnLowItemFree);

    public void OnLowDevilEndTimer() => OfferFree(m_BtnLowDevil1, m_BtnLowDevilFree);

    public void OnHighCharmEndTimer() => OfferFree(m_BtnHighCharm1, m_BtnHighCharmFree);

    public void OnPotentialEndTimer() => OfferFree(m_BtnPotential1, m_BtnPotentialFree);

    /// <summary>Shows the paid single draws; the countdowns turn each into its free draw when that is there.</summary>
    private void ShowFreeDraws(bool free)
    {
        foreach (var draw in FreeDraws)
        {
            // The two buttons get opposite states, so a draw does not show both at once; a button
            // that is null is skipped.
            draw.Paid?.Active = !free;
            draw.Free?.Active = free;
        }
    }

    /// <summary>
    /// Needs no check of the current state, so calling it again for a draw already offered changes
    /// nothing.
    /// </summary>
    private static void OfferFree(Node? paid, Node? free)
    {
        paid?.Active = false;
        free?.Active = true;
    }

    private void StartCountdowns()
    {
        // The screen can refresh many times, and without this stop each refresh would add another
        // set of countdowns. It stands before the loop so that it does not end those started
        // below.
        StopRoutine(nameof(Countdown));
        foreach (var draw in FreeDraws)
        {
            // A draw without a free button has nothing to offer, so it gets no countdown and its
            // stored time is left alone.
            if (draw.Free is null)
                continue;
            var bought = NShopInven.sm_Instance?.FindProductInst(draw.Product);
            // Missing product data counts as no wait, which makes the draw free from the start of
            // its cooldown.
            var wait = bought?.ProductData?.m_waitMin ?? 0;
            // The wait is in minutes from the start of the cooldown: a start at 10:00 with a wait
            // of 90 gives 11:30. Without a purchase record the time lies far in the past, so the
            // first check offers the draw.
            var freeAt = bought is null ? DateTime.MinValue : bought.BaseInfo.StartCooltime.AddMinutes(wait);
            draw.Keep(freeAt);
            // The routine is static and works only with these three values, so a later purchase
            // takes effect only when the countdowns are started anew.
            StartRoutine(Countdown(freeAt, draw.Remain, draw.End));
        }
    }

    /// <summary>Counts down to a free draw each second, and then offers it in place of the paid one.</summary>
    private static IEnumerator Countdown(DateTime freeAt, Label? remain, Action end)
    {
        while (true)
        {
            // The time left is taken from the clock on each pass instead of being counted down, so
            // late wake-ups do not add up.
            var left = freeAt - NSession.TimeNow;
            // The cast drops the fraction, so the draw is offered once less than a full second is
            // left: 1.5 seconds still waits, 0.5 ends. Times already past end here too.
            if ((int)left.TotalSeconds < 1)
            {
                // The routine ends for good after this call, and the label keeps its last text.
                end();
                yield break;
            }
            // Written before the wait, so the label is right from the first pass and not a second
            // later.
            remain?.Text = NUtil.GetRemainTimeString(left);
            yield return Wait.Seconds(1);
        }
    }
}
