/*
 * Takes a charm from choice to request through the m_Try fields, which must be filled before
 * ProcessEquipCharm runs. It asks about overwriting if needed, AskEquipCharm asks for
 * confirmation, and SendEquipCharm makes the request; a "no" at either box clears the choice.
 * SpawnEquipEffect is separate and depends on m_TryPosition alone.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Items;
using Quilbrook.Net;

namespace Quilbrook.Heroes;

// Attaching a charm to a worn item, and the effects of equipping.
public partial class NItemInven
{
    public NCardInstance? m_TryCardInst;

    /// <summary>The worn item that is to receive the charm.</summary>
    public NItemInstance? m_TryAlreadyItemInstTemp;
    public NItemInstance? m_TryCharmItemInst;

    /// <summary>Where the equip effect appears; zero plays a sound instead.</summary>
    public Vector3 m_TryPosition;

    public void ProcessEquipCharm()
    {
        if (m_TryCardInst is null || m_TryCharmItemInst is null || m_TryAlreadyItemInstTemp is not { } worn)
            return;

        // A charm index of 0 means that nothing is attached, so one question is enough. Otherwise
        // the player must answer two boxes, the first about overwriting.
        if (worn.m_CharmItemIdx == 0)
            AskEquipCharm();
        else
            AskCharmQuestion(NUtil.Localize("Message_Charm_OverwriteWarning"), nameof(AskEquipCharm));
    }

    public void AskEquipCharm()
    {
        // Checked again because this also runs as a box's answer, by which time the fields may
        // have been cleared.
        if (m_TryCardInst is not { } hero || m_TryCharmItemInst is not { } charm || m_TryAlreadyItemInstTemp is not { } worn)
            return;

        var what = NUtil.Localize(
            "Message_Charm_EquipInfo",
            hero.GetCardGradeNameNS(),
            worn.m_ItemData?.GetItemGradeNameNS(),
            DescribeCharm(charm, hero)
        );
        // A charm for another card group changes only the question; a "yes" still sends the
        // request.
        var question = hero.GetCardGroup() == charm.m_ExclusiveCard ? "Message_Charm_AskEquip" : "Message_Charm_NotMatchWarn";
        AskCharmQuestion($"{what}\n\n{NUtil.Localize(question)}", nameof(SendEquipCharm));
    }

    public void CancleEquipCharm() => (m_TryCardInst, m_TryCharmItemInst, m_TryAlreadyItemInstTemp) = (null, null, null);

    public void SendEquipCharm()
    {
        // The lambda holds the two items as locals, so clearing the fields below does not affect
        // the request, and a second call sends nothing.
        if (m_TryAlreadyItemInstTemp is { } worn && m_TryCharmItemInst is { } charm)
            NSession.Request(session => session.Process_CharmItemUse(worn, charm));
        (m_TryAlreadyItemInstTemp, m_TryCharmItemInst) = (null, null);
    }

    public void SendUnEquip() => NPanelItemInfoBaseGui.SendUnEquip();

    public void SendUnEquipCharm() => NPanelItemInfoBaseGui.SendUnEquipCharm();

    public void SpawnEquipEffect(bool isCharm, IEquipEffects effects)
    {
        if (m_TryPosition == Vector3.Zero)
        {
            effects.PlayEquipSound(isCharm, "equip_sound");
            return;
        }
        effects.ShowEquipEffect(isCharm, m_TryPosition);
        // Resets the position after one use, so the next equip plays the sound unless a new
        // position is set.
        m_TryPosition = Vector3.Zero;
    }

    public void SpawnUnEquipEffect(bool isCharm, IEquipEffects effects) => effects.PlayEquipSound(isCharm, "unequip_sound");

    private static string DescribeCharm(NItemInstance charm, NCardInstance wearer)
    {
        var name = charm.m_ItemData?.GetItemGradeNameNS() ?? "";
        // When no card matches the charm's exclusive card, the text is just the charm's name.
        if (NDataManager.sm_Instance?.FindCardData((int)charm.m_ExclusiveCard) is not { } owner)
            return name;

        var key = owner.m_CardGroup == wearer.GetCardGroup() ? "Charm_ExclusiveCard_Same" : "Charm_ExclusiveCard_Diff";
        return NUtil.Localize(key, owner.GetCardNameNS(), name);
    }

    /// <summary>
    /// Both answers are passed as method names on this bag, so the handlers must keep matching the
    /// names given by nameof.
    /// </summary>
    private void AskCharmQuestion(string question, string onYes) =>
        NMessageBoxYesNo.OpenMessageBoxYesNo(question, new(this, onYes), new(this, nameof(CancleEquipCharm)));
}
