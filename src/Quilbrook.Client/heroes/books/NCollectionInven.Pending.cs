/*
 * Holds the take list and reports no new reward, while its update, receive and request methods do
 * nothing.
 */
namespace Quilbrook.Heroes;

public partial class NCollectionInven : Component
{
    public static NCollectionInven? sm_Instance => Current<NCollectionInven>.Instance;

    public List<uint> m_TakeList = [];

    public void UpdateNewCollection() { }

    public void RecvCollectionClear(uint key) { }

    public bool NewReward => false;

    public void RequestCollectInfo(bool force) { }
}
