/*
 * Gives callers a hero manager through sm_Instance whose members hold plain state or answer
 * neutrally: FindPlayer finds nobody, the deck and camera setters do nothing, and ChangeToDetail
 * only shows the coming-soon notice.
 */
namespace Quilbrook.Heroes;

public partial class NHeroManager : NManagerBase
{
    public static NHeroManager? sm_Instance => Current<NHeroManager>.Instance;

    public virtual TroopType GetTroopType() => TroopType.Troop_Base;

    public virtual void SetSpawnDeckList(NTroopsNo troopsNo) { }

    public NPlayer? FindPlayer(ulong cardSeq) => null;

    public NPlayer[] m_PlayerList = [];

    public int m_DetailMode;

    public NTroopsNo m_SpawnTroopsNo;

    public virtual void ChangeToDetail() => ComingSoon.Show();

    public void SetEmotionSignal() { }

    public NPlayer? m_PlayerDetail;

    public NUpdateCardInstInfo? m_selectCard;

    public bool m_DirectDetail;

    public void SetCameraForDirectDetail() { }

    public virtual void SetSpawnDeckList(NTroopsNo troopsNo, NFormationType formation) { }
}
