using Quilbrook.Heroes;

namespace Quilbrook.Battle;

// What the side has dealt, taken and lost.
public partial class NCardManager
{
    /// <summary>Fallen units, and of those the ones that were no timed summons.</summary>
    public int m_DeckTotalKill;
    public int m_DeckPlayerKill;

    /// <summary>Damage taken over the whole battle, and in the current wave.</summary>
    public int m_DeckTotalDamage;
    public int m_WaveTotalDamage;
    public int m_WaveTotalDamageInstance;

    private int m_PvpSkillOrder;
    private int m_PvpUltiOrder;

    public ref int DeckTotalKill => ref m_DeckTotalKill;
    public ref int DeckPlayerKill => ref m_DeckPlayerKill;
    public ref int DeckTotalDamage => ref m_DeckTotalDamage;
    public ref int WaveTotalDamageInstance => ref m_WaveTotalDamageInstance;
    public int WaveTotalDamage => m_WaveTotalDamage;
    public int PvpSkillOrder => m_PvpSkillOrder;
    public int PvpUltiOrder => m_PvpUltiOrder;

    /// <summary>Books a hit, or a heal as negative damage. Both sides are told, and each keeps what concerns its own units.</summary>
    public void AddDeckDamage(NPlayer? attPlayer, NPlayer? onhitPlayer, int adDamage, int apDamage)
    {
        var total = adDamage + apDamage;

        // A summon's deeds count for its summoner.
        var dealer = RecordOf(attPlayer?.m_OwnerPlayer.Live?.m_CardInstance ?? attPlayer?.m_CardInstance);
        if (dealer is not null)
        {
            dealer.m_AttAd += Math.Max(adDamage, 0);
            dealer.m_AttAp += Math.Max(apDamage, 0);
            dealer.m_Heal += Math.Max(-total, 0);
        }

        var victim = onhitPlayer?.m_CardInstance is { } card ? RecordOf(card) : dealer;
        if (victim is null || total <= 0)
            return;
        victim.m_OnHit += total;
        m_DeckTotalDamage += total;
        m_WaveTotalDamage += total;
        m_WaveTotalDamageInstance = m_WaveTotalDamage;
    }

    private NPlayerStateInfo? RecordOf(NCardInstance? card) => card is null ? null : FindPlayerStateInfo(card.Card_Seq);
}
