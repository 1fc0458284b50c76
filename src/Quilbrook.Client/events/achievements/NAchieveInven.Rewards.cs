/*
 * Picks out the offered achievements whose reward fits, requests those, and marks achievements
 * rewarded when the answer comes. Dirty_Reward is the gate: a request closes it, and both the
 * answer and the end of the session call open it again. When nothing fits, the player is told why
 * and may be led to the full inventory.
 */
using Quilbrook.App;
using Quilbrook.Net;
using Quilbrook.Social;
using Quilbrook.User;

namespace Quilbrook.Events;

// Taking rewards, one request at a time and only where they fit.
public partial class NAchieveInven
{
    public void Request_TakeAchievementReward(params AchieveInstance[]? array)
    {
        // A direct reward without reward data is dropped here, so it is neither requested nor
        // explained.
        var offers = (array ?? []).Where(HasReward).Select(inst => (inst.Data_ID, Shortage: SpaceShortage(inst))).ToList();
        uint[] takes = [.. offers.Where(offer => offer.Shortage == WebResultCode.OK).Select(offer => offer.Data_ID)];

        // Of three offers with one that fits, that one is requested and the others go unmentioned;
        // if none fits, the last one's shortage is shown.
        if (takes is [] && offers is [.., var last])
            ExplainShortage(last.Shortage);
        else if (takes is not [] && Dirty_Reward)
        {
            Dirty_Reward = false;
            NSession.Request(session => session.Process_TakeAchievementReward(takes, false));
        }
    }

    public void Recv_TakeAchievementReward(IEnumerable<uint> array)
    {
        Dirty_Reward = true;
        foreach (var inst in array.Select(FindAchieveInstances).OfType<AchieveInstance>())
        {
            // Rewarded must be set before UpdateNext, which moves a row that is not a system row
            // to its next step just from that state.
            inst.State = NAchieveState.Rewarded;
            inst.UpdateNext();
            TrySend_AchievementForceComplete(inst);
        }
    }

    public void GoToItemInven() => NManagerBase.sm_BaseInstance?.LoadToSceneStage(NSceneStage.SceneStage_Item);

    public void GoToCardInven() => NManagerBase.sm_BaseInstance?.LoadToSceneStage(NSceneStage.SceneStage_Hero);

    private static bool IsDirect(AchieveInstance inst) => inst.m_Data?.m_RewardWay == NAchieveRewardWay.Direct;

    private static bool HasReward(AchieveInstance inst) =>
        inst.m_Data is not null && (!IsDirect(inst) || inst.DetailStep?.m_RewardData is not null);

    /// <summary>A reward that goes to the post box needs no room.</summary>
    private static WebResultCode SpaceShortage(AchieveInstance inst) =>
        IsDirect(inst) ? NUserInstance.CheckRepositAvailableSpace(inst.DetailStep?.m_RewardData) : WebResultCode.OK;

    private void ExplainShortage(WebResultCode code)
    {
        var text = NUtil.Localize(code.ToString());
        if (code == WebResultCode.ERROR_NOT_ENOUGH_ITEM_INVENTORY)
            NMessageBoxYesNo.Ask(text, GoToItemInven);
        else if (code == WebResultCode.ERROR_NOT_ENOUGH_CARD_INVENTORY)
            NMessageBoxYesNo.Ask(text, GoToCardInven);
        else
            NOkMessageBox.Show(text);
    }
}
