/*
 * Fills the reward icons and amounts from the reward that Data.rewardId names, matching icon,
 * prize and text by index.
 */
using Quilbrook.App;
using Quilbrook.Data;

namespace Tavro;

// The rewards' part of the referral programme's reward: its prizes, as the reward's row lists them.
public partial class MReferralRewardGui
{
    private partial void ShowPrizes()
    {
        var prizes = NDataManager.sm_Instance?.FindRewardData(Data.rewardId)?.GetRewardAll();
        if (prizes is null)
            Logs.Log($"[REFERAL] Cannot find reward id={Data.rewardId}");

        // Runs over all icons even when no prize was found: with 3 icons and 2 prizes the last
        // icon's parent is hidden. valueTexts needs an entry for each prize shown.
        foreach (var (slot, icon) in rewardIcons.Index())
        {
            var prize = prizes?.ElementAtOrDefault(slot);
            icon.Node.Parent!.Active = prize is not null;
            if (prize is null)
                continue;

            valueTexts[slot].Text = $"x{prize.min}";
            if (NDataManager.sm_Instance?.FindItemIcon(prize.index) is { } look)
                (icon.Atlas, icon.SpriteName) = look;
            else
                Logs.Log($"[REFERAL] Reward item null id={Data.rewardId}, item-id={prize.index}");
        }
    }
}
