using Quilbrook.App;
using Quilbrook.Data;

namespace Quilbrook.Battle;

// The numbers that float over a unit that is hit or healed.
public partial class NGameManager
{
    private const string NormalNumber = "bundle/gui/ingame/NVitalNorDamagePreFab.prefab";
    private const string CriticalNumber = "bundle/gui/ingame/NVitalCriDamagePreFab.prefab";

    /// <summary>Hits of one kind that follow each other within this many seconds share a number.</summary>
    private const float NumberMergeTime = 0.2f;
    private const float NumberStackStep = 0.2f;

    /// <summary>Has a number of each kind kept ahead for each of the fight's units, since each that is hit at once shows one.</summary>
    private void KeepNumbersAhead(int units)
    {
        foreach (var number in (ReadOnlySpan<string>)[NormalNumber, CriticalNumber])
            BattleEffects.Load(number, m_IsPatchGameMode)?.KeepCopiesAhead(units);
    }

    public void AddVitalDeal(NPlayer? attPlayer, NVitalDealType vitalDealType, NPlayer? nPlayer, int dealValue)
    {
        if (UI_Cam.Live is not { } layer || nPlayer.Live is not { } target)
            return;
        if (dealValue == 0 || !BattleStatus.IsGuiShown || m_GameState > NGameState.NGameState_GameFail)
            return;

        var element = attPlayer?.m_Attribute ?? NAttribute.None;
        var isHeal = vitalDealType == NVitalDealType.Recover;
        var shown = layer
            .Children.Select(child => child.Get<NGameDamageGui>())
            .Where(number => number?.m_AttachObj == target.Node)
            .ToList();
        var running = shown.Find(number =>
            number!.m_VitalDealType == vitalDealType && (isHeal || (number.Age <= NumberMergeTime && number.m_Attr == element))
        );
        if (running is not null)
        {
            running.m_Damage += dealValue;
            return;
        }

        var template = BattleEffects.Load(
            vitalDealType == NVitalDealType.CriticalDamage ? CriticalNumber : NormalNumber,
            m_IsPatchGameMode
        );
        if (template is not null && NGuiBase.AddChild(layer, template).Get<NGameDamageGui>() is { } added)
        {
            DressNumber(added, vitalDealType, isHeal || vitalDealType == NVitalDealType.Static ? NAttribute.None : element, target);
            added.m_Damage = dealValue;
            added.m_AttachObj = target.Node;
            added.m_Offset += Vector3.Up * (NumberStackStep * shown.Count);
        }
        if (attPlayer?.m_TeamFlag == NTeamFlag.User && !isHeal)
            AddLoadingScore(dealValue);
    }

    /// <summary>
    /// Numbers wait unseen while an ultimate's close-up or a cut scene holds the battle still, as the units' gauges do, and
    /// go on from where they stood once it is over.
    /// </summary>
    private void HoldNumbersWhileFrozen()
    {
        var shows = !BattleStatus.IsFrozen;
        foreach (var child in UI_Cam.Live?.Children ?? [])
        {
            if (child.Active != shows && child.Get<NGameDamageGui>() is not null)
                child.Active = shows;
        }
    }

    private static void DressNumber(NGameDamageGui number, NVitalDealType kind, NAttribute element, NPlayer target)
    {
        var affinity = NPlayer.NSynastry(element, target.m_Attribute);
        (number.m_VitalDealType, number.m_Attr, number.m_Synastry) = (kind, element, affinity > 0);

        var (text, outline, top, bottom) = kind switch
        {
            NVitalDealType.CriticalDamage => (0xFF8000, 0x602A00, 0xFF6F00, 0xFF0000),
            NVitalDealType.Recover => (0x2DE400, 0x123600, 0xFFFFFF, 0xC8C8C8),
            NVitalDealType.Static => (0xFFFFFF, 0x9F9F9F, 0xFFFFFF, 0x9F9F9F),
            _ when target.m_TeamFlag == NTeamFlag.User => (0xFFD800, 0x705F00, 0xFFFFFF, 0xC8C8C8),
            _ => (0xD9D9D9, 0x525251, 0xFFFFFF, 0xC8C8C8),
        };
        var label = number.m_TxDamage;
        (label.Color, label.OutlineColor) = (Color.FromRgb(text), Color.FromRgb(outline));
        (label.GradientTop, label.GradientBottom) = (Color.FromRgb(top), Color.FromRgb(bottom));
        label.Node.LocalScale = Vector3.One * (1 + 0.2f * affinity);
    }

    /// <summary>Counts the player's damage in the score of the loading screen's game, where one shows.</summary>
    private static partial void AddLoadingScore(int deal);
}
