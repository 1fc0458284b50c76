using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Battle;

// Every change of a unit's life by damage or healing passes through here. A negative amount heals.
public partial class NPlayer
{
    private const float HitFlashSeconds = 0.2f;
    private static readonly Color HitFlashColor = new(5, 2.5f, 2.5f);

    /// <summary>A hit or heal of a unit as it is dealt: what a live duel's room hears of it, from the dealer's game.</summary>
    internal static event Action<NPlayer, NPlayer?, NSkillInstance?, int, int>? Dealt;

    /// <summary>A tick of a unit's own regeneration: a heal that a live duel's room hears of apart, from the unit's game.</summary>
    internal static event Action<NPlayer>? Regenerated;

    internal void OnRegenerated() => Regenerated?.Invoke(this);

    /// <summary>Damages or heals the unit. In a live duel the event only goes to the room, and counts when it comes back.</summary>
    /// <param name="notiBuff">Runs the hit hooks of both units' buffs.</param>
    public void TakeDamage(
        NVitalDealType vitalDealType,
        int adDamage,
        int apDamage,
        bool notiBuff,
        NPlayer? attPlayer,
        NSkillInstance? skillInst,
        bool printDamage = true
    )
    {
        if (!IsEnabled || BattleStatus.IsBetweenFights || NSession.TimeScale == 0)
            return;
        var (ad, ap) = (ScaleHealing(adDamage), ScaleHealing(apDamage));
        Dealt?.Invoke(this, attPlayer, skillInst, ad, ap);
        if (BattleStatus.IsLiveDuel)
            ReportDuelDamage(vitalDealType, ad, ap, notiBuff, attPlayer, skillInst);
        else
            Suffer(null, vitalDealType, ad, ap, notiBuff, attPlayer.Live, skillInst, printDamage);
    }

    /// <summary>Applies an event that the live duel's room relayed, with the life that the room says is left.</summary>
    public void RecvTakeDamage(
        uint CurHP,
        NVitalDealType vitalDealType,
        int adDamage,
        int apDamage,
        bool notiBuff,
        NPlayer? attPlayer,
        NSkillInstance? skillInst,
        bool printDamage
    ) => Suffer(CurHP, vitalDealType, adDamage, apDamage, notiBuff, attPlayer.Live, skillInst, printDamage);

    /// <summary>Tells the room what one of the player's units did to this one; the peer reports its own units' deeds.</summary>
    public void ReportDuelDamage(NVitalDealType kind, int ad, int ap, bool notiBuff, NPlayer? attacker, NSkillInstance? skill)
    {
        if (attacker.Live is not { m_TeamFlag: NTeamFlag.User, CardSeq: var attackerSeq } || NGameManager.sm_GameManager is not { } game)
            return;
        var (skillKey, level) = (skill?.m_SkillData?.m_SkillIndex ?? 0, (byte)(skill?.SkillLevel ?? 0));
        LiveDuel.Room?.Send_Damage(game.GetDeckUserSeq(this), CardSeq, kind, attackerSeq, notiBuff, skillKey, level, ad, ap);
    }

    private int ScaleHealing(int amount) => amount < 0 ? Maths.FloorToInt(m_Ability.GetRecoverRate() * amount) : amount;

    private void Suffer(
        long? lifeLeft,
        NVitalDealType kind,
        int ad,
        int ap,
        bool notiBuff,
        NPlayer? attacker,
        NSkillInstance? skill,
        bool printDamage
    )
    {
        if (notiBuff)
            attacker?.m_Ability.OnBuffNotify_HitDamage(ad, ap, this, skill);

        // Costs and silent adjustments are no hits: they neither kill nor show.
        var isHit = kind is not (NVitalDealType.None or NVitalDealType.Spend);
        m_Ability.Hp = lifeLeft ?? m_Ability.Hp - ad - ap;
        // The room's word that a banished unit has left the fight, whether or not this game's own effect put it down yet.
        if (lifeLeft == 0 && Banishment.Is(kind, ap))
        {
            SetPlayerState(NPlayerState.Disable);
            return;
        }
        if (!m_Ability.IsAlive() && (!isHit || IsImmortal))
            m_Ability.Hp = 1;
        if (!isHit)
            return;

        if (notiBuff)
            m_Ability.OnBuffNotify_OnHitDamage(ad, ap, attacker, skill);
        m_Ai.OnAiNotify_OnHitDamage(ad, ap, attacker, skill);
        if (!m_Ability.IsAlive())
        {
            m_Ability.OnBuffNotify_Death(attacker, skill);
            attacker?.m_Ability.OnBuffNotify_Kill(this, skill);
        }

        ShowHit(kind, ad, ap, attacker, skill, printDamage);
        // A death hook may have brought the unit back.
        if (!m_Ability.IsAlive())
            SetPlayerState(NPlayerState.Disable);
    }

    private bool IsImmortal => !m_Ability.GetDeathEnableState() || (BattleStatus.Exists && CheatKeepsAlive(m_TeamFlag == NTeamFlag.User));

    /// <summary>Whether the console's "god" (the player's side) or "devil" (the other) keeps a side's units alive.</summary>
    private static partial bool CheatKeepsAlive(bool isFriendly);

    private void ShowHit(NVitalDealType kind, int ad, int ap, NPlayer? attacker, NSkillInstance? skill, bool printDamage)
    {
        var total = ad + ap;
        if (total > 0)
            SetFlash(HitFlashColor, HitFlashSeconds);
        if (printDamage)
            NGameManager.sm_GameManager?.AddVitalDeal(attacker, kind, this, total);
        NPanelDeckAbilityGuiDlg.sm_Instance?.OnNotify_Damage(attacker, kind, this, total, skill);
        foreach (var side in BattleStatus.Sides)
            side.AddDeckDamage(attacker, this, ad, ap);
        Feel(NEmotion.Fear, attacker);
        BattleAnnouncer.Current?.Notify_SkillDamage(attacker, skill?.m_SkillData, total);
    }
}
