/*
 * Draws one source of event tokens and takes the player there on a click. The page calls Init once
 * with an index that fixes both the name shown and the destination, and with the count to show. A
 * click either changes scene through the manager at once, or sets the session's target stage and
 * then has the manager load it; two of the places must first pass a stage lock.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.Events;

/// <summary>A place where the exchange event's tokens are found: how many it gives, and a way there.</summary>
public partial class NEventCollectionPlace : Component
{
    /// <summary>
    /// The order must match the cases in OnClick_Shotcut, as m_index selects from both.
    /// </summary>
    private static readonly string[] Names =
    [
        "Label_Lobby_Menu_Adventure",
        "Label_BattleMenu_PvP",
        "Label_BattleMenu_Raid",
        "Event_CollectionPlace_1_Lottery",
        "Event_CollectionPlace_10_Lottery",
    ];

    public required Sprite m_SpIcon;
    public required Label m_TxCount;
    public required Label m_TxPlaceName;
    public int m_index;
    public int m_rewardCount;

    public void Init(int index, NetEventInfo info, int rewardCount)
    {
        (m_index, m_rewardCount) = (index, rewardCount);
        UpdateGui();
        m_SpIcon.SpriteName =
            NDataManager.sm_Instance?.FindItemData((int)NConstantsCS.EventGame.EVENT_EXCHANGEOBJECT_ITEM_INDEX)?.GetItemSpriteName() ?? "";
        // An index past the end of Names gives a blank name instead of an exception.
        m_TxPlaceName.Text = Names.ElementAtOrDefault(index) is { } key ? NUtil.Localize(key) : "";
    }

    public void UpdateGui() => m_TxCount.Text = $"x {m_rewardCount}";

    public void OnClick_Shotcut()
    {
        var manager = NManagerBase.sm_BaseInstance;
        switch (m_index)
        {
            // Without a session or a manager this case does not match, and as no other case takes
            // 0, the click does nothing.
            case 0 when NSession.sm_Session is { } session && manager is not null:
                session.m_ToSceneStage = SceneStage_Aventure;
                manager.LoadToSceneStage();
                break;
            case 1:
                GoBehindLock(NPolicyLockStage.Pvp, SceneStage_Challenge, "OnClick_Pvp");
                break;
            case 2:
                GoBehindLock(NPolicyLockStage.Raid_Easy, SceneStage_Raid, "OnClick_Raid");
                break;
            case 3 or 4:
                manager?.ChangeSceneNotify(SceneStage_SummonShop);
                break;
        }
    }

    /// <summary>Goes to a content once the stage that opens it is cleared; otherwise the player is told which.</summary>
    private void GoBehindLock(NPolicyLockStage lockStage, NSceneStage stage, string caller)
    {
        if (NSession.sm_Session is not { } session || NManagerBase.sm_BaseInstance is not { } manager)
            return;
        if (NUserInstance.sm_Instance is not { } user)
        {
            Log.Error($"{caller} NUserInstance.sm_Instance is null");
            return;
        }
        // Only indexes 1 and 2 come here, so the lookup stays within Names.
        var content = NUtil.Localize(Names[m_index]);
        // A true result ends the click here, before the session's target stage is touched.
        if (user.ClearStageMessage(content, NUserInstance.GetLockStageIndex(lockStage)))
            return;
        session.m_ToSceneStage = stage;
        manager.LoadToSceneStage();
    }
}
