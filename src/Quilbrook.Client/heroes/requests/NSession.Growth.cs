/*
 * Sends the requests that strengthen one hero at the cost of currency, items or other heroes, and
 * applies the answers to the client's data. Each method hands Send a packet and a reply callback,
 * so nothing changes locally before the answer arrives. Balances in the answers are new totals
 * that overwrite the old ones. Where a growth presentation follows, a Mark call gets the old value
 * before the hero changes, and m_SelectCardInstList is cleared only once the presentation has
 * backed it up.
 */
using Quilbrook.App;
using Quilbrook.Heroes;

namespace Quilbrook.Net;

// Growing a hero by feeding it others. A presentation copies the selected materials before they are forgotten.
public partial class NSession
{
    /// <summary>Enhances the selected hero with the selected materials.</summary>
    public IEnumerator Process_CardEnhance()
    {
        // Both values are fixed when the method is called, but the reply reads
        // m_SelectCardInstList again to withdraw the materials. The selection must therefore stay
        // the same until the answer has come.
        var seq = NEncoder.StrToULong(m_SelectCardGuid);
        var materials = m_SelectCardInstList.ConvertAll(hero => hero.Card_Seq);
        return Send(
            new WebPacket.CardEnhance { SendPacket = { enhance_card_seq = seq, mat_card_seq_list = materials } },
            reply =>
            {
                var targets = IHeroTargets.Now;
                SetBalances(targets, reply.after_gold);
                if (targets.Heroes.m_TroopDic.FindCardInst(seq) is { } hero)
                {
                    // Has to precede the setter, because it is given the old points beside the new
                    // ones: going from 120 to 150 it receives both, while after the setter the 120
                    // would be gone.
                    targets.MarkEnhance(hero.EnhancePoint, reply.enhance_point);
                    hero.SetEnchancePoint(reply.enhance_point);
                }
                // Withdraws the heroes from the troops but leaves the selection list itself
                // filled, which the backup and the result dialog below still need.
                GiveUpSelectedHeroes(targets);
                targets.Enhancing?.BackUp_MaterialCards();
                targets.Enhancing?.StartEnhancePresent();
                // The dialog gets a list of its own, since the shared one is emptied right after
                // this.
                if (m_SceneStage == NSceneStage.SceneStage_Game)
                    targets.ShowEnhanceResult([.. m_SelectCardInstList]);
                m_SelectCardInstList.Clear();
                targets.Achievements.DeckGrew();
                targets.EnhanceMaterials?.ClearMat();
                targets.EnhanceMaterials?.UpdateCount();
            }
        );
    }

    /// <summary>
    /// The server consumes the heroes named in material_seq_list, while the reply withdraws those
    /// in m_SelectCardInstList. Callers have to pass the numbers of exactly the selected heroes, or
    /// the client's troops will differ from the server's.
    /// </summary>
    public IEnumerator Process_CardLevelUp(ulong base_card_seq, List<ulong> material_seq_list) =>
        Send(
            new WebPacket.CardLevelUp { SendPacket = { levelup_card_seq = base_card_seq, mat_card_seq_list = material_seq_list } },
            reply =>
            {
                var targets = IHeroTargets.Now;
                SetBalances(targets, reply.after_gold, reply.after_ruby);
                if (targets.Heroes.m_TroopDic.FindCardInst(base_card_seq) is { } hero)
                {
                    // Takes the experience from before and after, so it runs while the hero still
                    // holds the old value.
                    targets.MarkLevelUp(hero.m_CardExp, (int)reply.after_exp);
                    hero.m_CardExp = (int)reply.after_exp;
                }
                GiveUpSelectedHeroes(targets);
                targets.LevelingUp?.BackUp_MaterialCards();
                targets.LevelingUp?.StartEnhancePresent();
                m_SelectCardInstList.Clear();
            }
        );

    /// <summary>Adds successor points, or turns them into a successor level.</summary>
    public IEnumerator Process_CardHeirEnhance(ulong heri_card_seq, List<ulong> mat_card_seq_list, bool isLevelUp) =>
        Send(
            new WebPacket.CardHeirEnhance
            {
                SendPacket =
                {
                    heri_card_seq = heri_card_seq,
                    mat_card_seq_list = mat_card_seq_list,
                    isLevelUp = isLevelUp,
                },
            },
            reply =>
            {
                var targets = IHeroTargets.Now;
                SetBalances(targets, reply.after_gold);
                if (targets.Heroes.m_TroopDic.FindCardInst(heri_card_seq) is { } hero)
                {
                    // Old points and old level are handed over together, before the pair is
                    // replaced by the answer's.
                    targets.MarkSuccession(hero.SuccessorPoint, hero.SuccessorLevel);
                    (hero.SuccessorPoint, hero.SuccessorLevel) = ((int)reply.heri_point, (int)reply.heri_level);
                    // Skills are rebuilt only for a level-up, and only once the new level is in
                    // place. A request that merely adds points skips this.
                    if (isLevelUp && hero.IsSuccessor)
                        hero.BuildSkillInstance();
                }
                GiveUpSelectedHeroes(targets);
                targets.Succession?.BackUp_MaterialCards();
                targets.Succession?.StartEnhancePresent(isLevelUp);
                targets.SuccessorMaterials?.ClearMat();
                targets.SuccessorMaterials?.UpdateCount();
                m_SelectCardInstList.Clear();
            }
        );

    /// <summary>
    /// Unlike the other feedings, this one consumes items as well as heroes, and takes both from
    /// its arguments. The selection lists serve only the presentation here.
    /// </summary>
    public IEnumerator Process_CardPotentialEnhance(
        ulong base_card_seq,
        List<ulong> material_item_seq_list,
        List<ulong> material_card_seq_list
    ) =>
        Send(
            new WebPacket.CardPotentialEnhance(),
            request =>
            {
                request.base_card_seq = base_card_seq;
                (request.material_card_seq_list, request.material_item_seq_list) = (material_card_seq_list, material_item_seq_list);
            },
            reply =>
            {
                var targets = IHeroTargets.Now;
                SetBalances(targets, reply.po_gold);
                if (targets.Heroes.m_TroopDic.FindCardInst(base_card_seq) is { } hero)
                {
                    targets.MarkPotential(hero.PotentialTotalPoint, (int)reply.po_potential_point);
                    hero.PotentialTotalPoint = (int)reply.po_potential_point;
                    // The new total is stored first, so that the skills are rebuilt from it and
                    // not from the old points.
                    hero.BuildSkillInstance();
                }
                // Takes one piece per entry, so a number that stands twice in the list costs two.
                // A null list costs nothing.
                SpendOneOfEach(targets, material_item_seq_list);
                targets.Heroes.m_TroopDic.Withdraw(material_card_seq_list);

                var presentation = targets.Potential;
                // The presentation receives a copy of the items and backs up the heroes before
                // both selections are emptied. It starts only after that, so it has to work from
                // what it kept.
                presentation?.KeepMaterialItems([.. m_SelectItemInstList]);
                presentation?.BackUp_MaterialCards();
                m_SelectItemInstList.Clear();
                m_SelectCardInstList.Clear();
                presentation?.StartEnhancePresent();
                targets.Bag?.UpdateItemInvenGuiBySession(true);
            }
        );

    /// <summary>Draws a random level for rubies. A lost answer is not asked for again, which would draw twice.</summary>
    public virtual IEnumerator Process_CardRandLevel(string cardGuid) =>
        Send(
            new WebPacket.CardRandLevel { SendPacket = { card_seq = NEncoder.StrToULong(cardGuid) }, UseReTry = false },
            reply =>
            {
                var targets = IHeroTargets.Now;
                SetBalances(targets, ruby: reply.after_jewel);
                // The rubies are already paid at this point, so the balance is updated even if the
                // hero is no longer found.
                if (targets.Heroes.m_TroopDic.FindCardInst(cardGuid) is not { } hero)
                    return;
                // The result dialog reads the hero before it gives the hero its new experience.
                if ((targets.LuckyLevelScene ?? targets.LuckyLevelDetail) is { } presenter)
                    presenter.PresentLuckyLevel(hero, (int)reply.after_exp);
                else
                    hero.m_CardExp = (int)reply.after_exp;
            }
        );

    /// <param name="enhance_type">0 raises the damage done to rivals, any other the defence against them.</param>
    public IEnumerator Process_HostilityLevelUp(ulong base_card_seq, byte enhance_type) =>
        Send(
            new WebPacket.CardHostilityLevelUp { SendPacket = { base_card_seq = base_card_seq, type = enhance_type } },
            reply =>
            {
                var targets = IHeroTargets.Now;
                SetBalances(targets, ruby: reply.after_ruby);
                // The hero may be missing: the conditional assignments below then write nothing,
                // while the panel is still refreshed and the notice still shown.
                var hero = targets.Heroes.m_TroopDic.FindCardInst(base_card_seq);
                if (enhance_type == 0)
                    hero?.HostilityLevel_01 = reply.after_level;
                else
                    hero?.HostilityLevel_02 = reply.after_level;
                targets.Hostility?.UpdateText();
                targets.Notice("Hostility_EnhanceSuccess");
            }
        );
}
