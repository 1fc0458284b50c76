/*
 * Fills one row of the post box from a post and turns its buttons into requests, questions or
 * dialogs. Update_SetPostInst is the way in: it starts the delayed appearance, fills the widgets
 * and starts the countdown to the expiry. The click handlers work on the post it stored and do
 * nothing while there is none. Taking, selling, ticking and the new-post flag go through the
 * shared NPostInven, where a ticket's post is also set as the open one for the choice dialog. The
 * widgets are nullable because a template may lack some, so they are tested before use.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Lobby;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.Data.NItemType;

namespace Quilbrook.Events;

/// <summary>One post in the post box: a post row, a letter row or a hero row, as its template has it.</summary>
public partial class NPostObjectGui : Component
{
    /// <summary>
    /// The delay for each place in the order: a row of order 3 waits 3 x 0.1 = 0.3.
    /// </summary>
    private const float ShowUpStep = 0.1f;

    public Label? m_lbTake;
    public Label? m_lbSell;
    public Table? m_TableBtn;
    public Button? m_btnTake;
    public Node? m_BtnSell;
    public Sprite? m_spGmIcon;
    public NUpdateItemInfo? m_PostItem;
    public NUpdateCardInstInfo? m_PostCard;
    public Node? m_UnReadMark;
    public Label? m_txtHeader;
    public Label? m_txtSender;
    public Label? m_txtPostMessage;
    public Label? m_txtPostType;
    public Label? m_txtExpireTime;
    public Toggle? m_Check;

    /// <summary>The atlas of the senders' pictures.</summary>
    public string m_CardAtlasPath = "";
    public Widget? m_Frame;
    public TweenAlpha? m_TwAlpha;
    public TweenScale? m_TwScale;

    public NPostInstance? m_PostInstanace;
    /// <summary>
    /// The running countdown, kept so that it can be stopped when the row is given another post.
    /// </summary>
    private Routine? m_UpdateExpireTimerCo;

    public void Clear()
    {
        m_PostInstanace = null;
        foreach (var label in new[] { m_txtSender, m_txtHeader, m_txtPostType, m_txtPostMessage })
            label?.Text = "";
        m_UnReadMark?.Active = false;
    }

    /// <summary>
    /// Gives 0 when the row has no post.
    /// </summary>
    public ulong GetPostGuid() => m_PostInstanace?.m_PostGuid ?? 0;

    public NItemType GetPostItemType() => m_PostInstanace?.m_PostAttachItem?.GetItemType() ?? None;

    /// <summary>Shows a post; the order delays its appearance, so that the last row of the list shows first.</summary>
    public void Update_SetPostInst(NPostInstance? post, int order)
    {
        // The row is reset and its appearance started before the null check, so a row given no
        // post still appears.
        InitShowUp();
        StartRoutine(ShowUpCo(order * ShowUpStep));
        if (post is null || NDataManager.sm_Instance is not { } data)
            return;
        m_PostInstanace = post;
        var isAdvert = post.m_PostType == NPostType.ADView;
        m_lbTake?.Text = NUtil.Localize(isAdvert ? "TryADview" : "Label_Button_Receive");
        m_lbSell?.Text = NUtil.Localize(isAdvert ? "Label_Delete" : "Label_Common_Sell");
        // For an advertisement the button depends on the policy's cool time, and missing policy
        // data compares as false and hides it. For other posts it shows just for a hero that waits
        // outside the hero list.
        m_BtnSell?.Active = isAdvert ? data.m_PolicyData?.m_AdCoolTime > 0 : post.m_IsNotReceivedCard;
        m_txtSender?.Text = PostText.Plain(post.PostSender);
        m_txtHeader?.Text = post.m_PostTitle;
        m_UnReadMark?.Active = !post.m_IsRead;
        ShowIcon(post, data);
        m_txtPostType?.Text = PostText.TypeLine(post);
        // Both slots are emptied first, because ShowContent fills just what the post has, and a
        // reused row would otherwise keep the picture of its last post.
        m_PostItem?.ClearItemInfo();
        m_PostCard?.ResetCardInfo();
        ShowContent(post, data);
        m_txtPostMessage?.Text = PostText.MessageLine(post);
        // Without this stop, the old countdown would go on writing to the same label and would
        // remove the row when the earlier post expired.
        if (m_UpdateExpireTimerCo is { } running)
            StopRoutine(running);
        m_UpdateExpireTimerCo = StartRoutine(UpdateExpireTimer());
    }

    private void ShowIcon(NPostInstance post, NDataManager data)
    {
        if (m_spGmIcon is null)
            return;
        // An index below 1 names no hero, so the sender's own picture is used. If the atlas can't
        // be loaded, the sprite keeps the one it has.
        if (post.m_MasterCardIndex < 1)
            (m_spGmIcon.Atlas, m_spGmIcon.SpriteName) = (
                NApplyAtlasPath.LoadAtlas(m_CardAtlasPath) ?? m_spGmIcon.Atlas,
                post.PostSenderSprite
            );
        else
            data.FindCardData(post.m_MasterCardIndex)?.ShowPortrait(m_spGmIcon);
    }

    private void ShowContent(NPostInstance post, NDataManager data)
    {
        // A costume has its icon written straight onto the item slot's sprite instead of going
        // through an item instance. The method then returns, before the slots are switched on or
        // off.
        if (post.IsCostume)
        {
            if (data.FindCostumeData((int)(post.m_NetRewardData?.RewardIndex ?? 0)) is { } costume && m_PostItem?.SpIcon is { } icon)
                (icon.Atlas, icon.SpriteName) = (costume.GetAtlas(), costume.m_IconSpriteName);
            return;
        }
        if (post.m_PostAttachItem is { } item)
            m_PostItem?.Item_Inst = item;
        if (post.m_PostAttachCard is { } hero)
            m_PostCard?.Card_Inst = hero;
        m_PostItem?.Node.Active = post.m_PostAttachItem is not null || post.IsCostume;
        m_PostCard?.Node.Active = post.m_PostAttachCard is not null;
    }

    public void InitShowUp() => ShowUp.Reset(Node, m_Frame, m_TwAlpha, m_TwScale);

    public IEnumerator ShowUpCo(float waitTime) => ShowUp.After(waitTime, Node, m_Frame, m_TwAlpha, m_TwScale);

    /// <summary>Counts down to the expiry; at zero the expired posts leave the store and this row the list.</summary>
    public IEnumerator UpdateExpireTimer()
    {
        // The post is held in a local, so this routine counts for the post it began with even if
        // the field changes later.
        if (m_txtExpireTime is null || m_PostInstanace is not { } post)
            yield break;
        if (post.IsUnlimited)
        {
            m_txtExpireTime.Text = NUtil.Localize("Label_Post_UnlimitTime");
            yield break;
        }
        // The time is checked once a second, so the expiry may be noticed up to about a second
        // late.
        while (post.m_PostExpireTime >= NSession.TimeNow)
        {
            m_txtExpireTime.Text = NEncoder.TimeToString(post.m_PostExpireTime - NSession.TimeNow);
            yield return Wait.Seconds(1);
        }
        // The store drops its expired posts first, since the marks of the box and the lobby are
        // updated after it and would otherwise still count them.
        NPostInven.sm_Instance?.UpdateExpire();
        if (NPostBoxGui.sm_NPostBoxGui is { } box)
        {
            box.RemoveChildGui(this);
            box.UpdateNewMark();
        }
        NSceneLobbyRootGui.sm_Instance?.UpdateNewMarks();
    }

    public void OnClick_Take()
    {
        if (m_PostInstanace is not { } post || NPostInven.sm_Instance is not { } store)
            return;
        if (post.m_PostType == NPostType.ADView)
        {
            if (NUserInstance.sm_Instance is not { IsReadyViewAd: true })
                NOkMessageBox.Notify("PrepareADview");
            return;
        }
        // Posts without an attached item, such as heroes, and those with a plain item are taken at
        // once. A ticket first opens its choice dialog, and the take follows from there.
        switch (post.m_PostAttachItem?.GetItemType())
        {
            case null:
                store.SendPacket_TakePost(post);
                break;
            case ChoiceItemLottery or PeriodChoiceItemLottery:
                // The post becomes the open ticket once the dialog has really opened, so a failed
                // opening leaves the store unchanged.
                if (Dialogs.Open<NPostItemChoiceGui>(NPostItemChoiceGui.Key) is not null)
                    store.m_Send_TakeInstance = store.m_PostInstanace = post;
                break;
            case ChoiceCardLottery or PeriodChoiceCardLottery or AttendChoiceCardLottery:
                if (NPostHeroChoiceGui.sm_Instance is not null)
                    return;
                // Read before the next line overwrites the field: it is true when the store
                // already held an open ticket at the time of the tap.
                var recovers = store.m_PostInstanace is not null;
                store.m_Send_TakeInstance = store.m_PostInstanace = post;
                if (Dialogs.Open<NPostHeroChoiceGui>(NPostHeroChoiceGui.Key) is { } choice)
                    choice.m_bRecovery = recovers;
                break;
            default:
                store.SendPacket_TakePost(post);
                break;
        }
    }

    public void OnClick_Sell()
    {
        if (m_PostInstanace is not { } post)
            return;
        if (post.m_PostType == NPostType.ADView)
        {
            if (NUserInstance.sm_Instance is { IsPossibleViewAd: true })
                NSession.Request(session => session.Process_ShowADReward(true));
        }
        else if (post is { m_IsNotReceivedCard: true, m_PostAttachItem: null })
            NMessageBoxYesNo.Ask(NUtil.Localize("Post_Sell_Hero_Ask"), Try_SellAll);
    }

    /// <summary>
    /// Runs after the player says yes. In spite of its name it sells just this row's post, as a
    /// list of one.
    /// </summary>
    public void Try_SellAll()
    {
        if (m_PostInstanace is { } post)
            NPostInven.sm_Instance?.SendPacket_SellPost([post], sellAll: false);
    }

    /// <summary>Opens a letter; the second opening shows its text in grey.</summary>
    public void OnClick_ReadPost()
    {
        if (m_PostInstanace is not { } post)
            return;
        // The request goes out on each opening, also for a letter that was read before.
        NSession.Request(session => session.Process_PostRead([post.m_PostGuid]));
        if (Dialogs.Open<NPostReadMessage>(NPostReadMessage.Key) is { } letter)
        {
            // UpdateSetPost picks the text colour by this flag, so it is set first. It is also
            // copied before m_IsRead turns true below, or the first opening would already be grey.
            letter.IsReadPost = post.m_IsRead;
            letter.UpdateSetPost(post);
        }
        post.m_IsRead = true;
        // This letter may have been the last unread one held, in which case the store drops its
        // new-post flag.
        NPostInven.sm_Instance?.UpdateNewPostFromServer();
    }

    public void OnClick_PostSelect()
    {
        if (m_PostInstanace is not { } post || m_Check is null || NPostInven.sm_Instance is not { } store)
            return;
        if (m_Check.Value)
            store.AddTryPostGuidList(post.m_PostGuid);
        else
            store.RemoveTryPostGuidList(post.m_PostGuid);
    }

    /// <summary>
    /// Changes the check box and not the store's list, which is written in OnClick_PostSelect.
    /// Nothing is assigned when the box already has the wanted state.
    /// </summary>
    public void AddPostGuidList(bool state)
    {
        if (m_Check is { } check && check.Value != state)
            check.Value = state;
    }
}
