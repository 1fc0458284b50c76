/*
 * Fills the visitor's view of a player once, when the component starts, from the record held by
 * NVisitInven. The introduction appears at once in its own language, and a translation replaces it
 * if one arrives. The leader's portrait comes from the card data, or from a fixed sprite when the
 * card is not found.
 */
using GameLoad;
using Quilbrook.App;
using Quilbrook.Assets;
using Quilbrook.Data;
using Quilbrook.User;

namespace Quilbrook.Social;

/// <summary>Who is being visited: level, nickname, leader and what they say of themselves, translated where that can be done.</summary>
public partial class NVisitUserInfoGui : Component
{
    private const string FallbackAtlas = "bundle/gui/gui_atlas/atlas_card/pfAtlas_Card000";
    private const string FallbackSprite = "spRaviLv1";

    public Label? m_TxNickName;
    public Label? m_TxLevel;
    public Sprite? m_MasterCard;
    public Label? m_Intro;

    protected override void OnStart()
    {
        // Without a visit record the labels and the portrait stay as they were laid out.
        if (NVisitInven.sm_Instance?.m_FriendInfo is not { } record)
            return;
        m_TxLevel?.Text = NDataManager.GetUserLevel((int)record.user_exp).ToString(Invariant.Culture);
        m_TxNickName?.Text = RichText.Strip(record.nick_name ?? "");
        ShowIntroduction(record.self_introduction ?? "");
        ShowLeader(record.master_card_index);
    }

    private void ShowIntroduction(string text)
    {
        if (m_Intro is not { } label)
            return;
        if (text.Length == 0)
        {
            label.Text = NUtil.Localize("Label_Default_Self_Introduction");
            return;
        }
        label.Text = RichText.Strip(text);
        if (NChatManager.Translator is not { CanTranslate: true } translator)
            return;
        // The translator gets the text as written, markup included, so the result is stripped
        // again before it is shown.
        translator.Translate(
            text,
            "auto",
            NUtil.LocalizeCode(),
            (translated, _) =>
            {
                // The answer may come after the label is gone; an empty one leaves the first text
                // standing.
                if (label.IsMissing || translated.Length == 0)
                    return;
                label.Text = RichText.Strip(NBadWordManager.sm_Instance?.CensorText(translated) ?? translated);
            }
        );
    }

    private void ShowLeader(uint cardIndex)
    {
        if (m_MasterCard is null)
            return;
        // The fallback atlas is loaded only when no card has this index.
        if (NDataManager.sm_Instance?.FindCardData((int)cardIndex) is { } leader)
            leader.ShowPortrait(m_MasterCard);
        else if (
            AssetLoader.LoadAsset<Template>(FallbackAtlas, cachingType: CachingType.Mortality_LoadStep)?.Root.Get<Atlas>() is { } atlas
        )
            (m_MasterCard.Atlas, m_MasterCard.SpriteName) = (atlas, FallbackSprite);
    }
}
