/*
 * Shows a letter's sender, remaining time and text, and lets the player delete or answer it. The
 * opener sets IsReadPost and then calls UpdateSetPost, which keeps the letter for the two buttons.
 * Each button does nothing without a letter, and otherwise closes the dialog once it has acted.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.Events;

/// <summary>A letter from another player, to delete or to answer.</summary>
public partial class NPostReadMessage : NGuiBase
{
    public const string Key = "bundle/gui/post/NPostReadBoxPrefab";

    /// <summary>The text of a letter that was read before.</summary>
    private static readonly Color ReadColor = new(0.7f, 0.7f, 0.7f, 1);

    public required Sprite m_LeaderCard;
    public required Label m_SenderName;
    public required Label m_RemainTime;
    public required Label m_Message;
    public string m_CardAtlasPath = "";

    public NPostInstance? m_PostInst;

    /// <summary>The letter had been opened before this time.</summary>
    public bool IsReadPost { get; set; }

    public static NPostReadMessage? sm_Instance => Current<NPostReadMessage>.Instance;

    public void UpdateSetPost(NPostInstance? letter)
    {
        if (letter is null || NDataManager.sm_Instance is not { } data)
            return;
        m_PostInst = letter;
        if (letter.m_MasterCardIndex < 1)
            (m_LeaderCard.Atlas, m_LeaderCard.SpriteName) = (
                NApplyAtlasPath.LoadAtlas(m_CardAtlasPath) ?? m_LeaderCard.Atlas,
                letter.PostSenderSprite
            );
        else
            data.FindCardData(letter.m_MasterCardIndex)?.ShowPortrait(m_LeaderCard);
        m_SenderName.Text = PostText.Plain(letter.PostSender);
        // Written once when the letter is shown; it does not count down while the dialog is open.
        m_RemainTime.Text = NEncoder.TimeToString(letter.m_PostExpireTime - NSession.TimeNow);
        m_Message.Text = PostText.Plain(letter.m_PostMessage);
        if (IsReadPost)
            m_Message.Color = ReadColor;
    }

    public void OnClick_PostDelete()
    {
        if (m_PostInst is not { } letter)
            return;
        // Deleting is sent as a take of this one post, marked as a letter.
        NSession.Request(session => session.Process_PostTake([letter.m_PostGuid], isExceeding: true, isLetter: true));
        OnClick_Close();
    }

    /// <summary>Answers the sender, whose number the letter carries.</summary>
    public void OnClick_PostReply()
    {
        if (m_PostInst is not { } letter)
            return;
        // The writing dialog takes a friend record, so one is made from the letter. The index is
        // raised to at least 0 before the cast, since -1 would turn into 4294967295 as a uint.
        Dialogs
            .Open<NPostSendMessage>(NPostSendMessage.Key)
            ?.UpdateSetPost(
                new NetFriendInfo
                {
                    user_seq = NEncoder.ULongToStr(letter.m_SenderSeq),
                    nick_name = letter.PostSender,
                    master_card_index = (uint)Math.Max(letter.m_MasterCardIndex, 0),
                }
            );
        OnClick_Close();
    }
}
