/*
 * Gives names to the keys of screens, dialogs, message boxes and scene effects, so that callers
 * need not spell out the strings. It holds constants alone, with no state and no order of use. The
 * keys are divided by slashes, carry no file extension and start with either Resources/ or
 * bundle/. A key's last part often differs from its constant's name in suffix, case or word order,
 * so it cannot be worked out from the name. The compiler does not check the strings against the
 * assets, and an assembly that uses a constant keeps the old value until it is rebuilt.
 */
namespace Quilbrook.Data;

// The keys of the templates that screens create, by folder.
public partial class NConstants
{
    /// <summary>
    /// Both PreFab and Prefab occur as endings, here and in the next constant, and some keys have
    /// neither. An exact string comparison tells them apart, so copy the ending with its case when
    /// a key is added or moved.
    /// </summary>
    public const string NScreenFadeGui_Path = "Resources/Prefabs/UI/Etc/NScreenFadeGuiPreFab";
    public const string NScreenBlockGui_Path = "Resources/Prefabs/UI/Etc/NScreenBlockGuiPrefab";
    public const string NPushMessageBox_Path = "Resources/Prefabs/UI/Etc/NPushMessageBox";
    /// <summary>
    /// The variants put their number in different places: NLoadingBlockGui2_Path has it before
    /// _Path, while the key has it at the very end, after PreFab. The first variant carries no
    /// number in either.
    /// </summary>
    public const string NLoadingBlockGui_Path = "Resources/Prefabs/UI/Etc/NLoadingBlockGuiPreFab";
    public const string NLoadingBlockGui2_Path = "Resources/Prefabs/UI/Etc/NLoadingBlockGuiPreFab2";
    public const string NLoadingBlockGui3_Path = "Resources/Prefabs/UI/Etc/NLoadingBlockGuiPreFab3";

    /// <summary>
    /// The key says NAdvTuto001 where the constant says NAdTuto, so a search for one does not find
    /// the other.
    /// </summary>
    public const string NAdTuto_Path = "Resources/Prefabs/UI/Adv/NAdvTuto001";
    /// <summary>
    /// This one ends in a slash and names a folder, not a template. A caller has to append a
    /// template's name: with "NAdv001" it gives exactly the value of NAd_Path. Without the closing
    /// slash the two parts would run together as AdvNAdv001.
    /// </summary>
    public const string NAD_Default_Path = "Resources/Prefabs/UI/Adv/";
    public const string NAd_Path = "Resources/Prefabs/UI/Adv/NAdv001";
    /// <summary>
    /// The variant's mark closes both the name and the key, so this value is NAd_Path followed by
    /// "_TW", and the next is NAd_Path followed by "_CRI". The three strings are written out
    /// separately, so a renamed base has to be changed in each of them.
    /// </summary>
    public const string NAd_Path_TW = "Resources/Prefabs/UI/Adv/NAdv001_TW";
    public const string NAd_Path_CRI = "Resources/Prefabs/UI/Adv/NAdv001_CRI";

    /// <summary>
    /// The key has the word Option, which the constant's name leaves out.
    /// </summary>
    public const string NGraphicDlg_Path = "Resources/Prefabs/UI/Option/NGraphicOptionDlg";

    /// <summary>
    /// In this folder the keys put the kind of button first and the box after it: QVLBoxOk becomes
    /// NOkQVLBoxPreFab, and further down NMessageBoxYN becomes NYNMessageBoxPreFab.
    /// </summary>
    public const string QVLBoxOk_Path = "Resources/Prefabs/UI/MsgBox/NOkQVLBoxPreFab";
    public const string MessageBoxOk_Path = "Resources/Prefabs/UI/MsgBox/NOkMessageBoxPreFab";
    /// <summary>
    /// The version sits before the ending, as in NOkMessageBoxV2PreFab. Other groups put it last,
    /// as NEnemyVitalGaugePreFabV2 does, so appending "V2" to an older key is not a rule that can
    /// be relied on.
    /// </summary>
    public const string MessageBoxOkV2_Path = "Resources/Prefabs/UI/MsgBox/NOkMessageBoxV2PreFab";
    public const string MessageBoxOkV3_Path = "Resources/Prefabs/UI/MsgBox/NOkMessageBoxV3PreFab";
    public const string MessageBoxOkV4_Path = "Resources/Prefabs/UI/MsgBox/NOkMessageBoxV4PreFab";
    public const string NMessageBoxYN_Path = "Resources/Prefabs/UI/MsgBox/NYNMessageBoxPreFab";
    public const string NMessageBoxYNV2_Path = "Resources/Prefabs/UI/MsgBox/NYNMessageBoxV2PreFab";
    public const string NPopupMessageBox_Path = "Resources/Prefabs/UI/MsgBox/NPopupMessageBoxPreFab";
    /// <summary>
    /// The words change places: the constant ends in BoxScreenCover, the key in
    /// ScreenCoverBoxPreFab. The plain popup above has its own key, so the two can be changed
    /// independently.
    /// </summary>
    public const string NPopupMessageBoxScreenCover_Path = "Resources/Prefabs/UI/MsgBox/NPopupMessageScreenCoverBoxPreFab";
    public const string NPopupNoTouchBox_Path = "Resources/Prefabs/UI/MsgBox/NPopupNoTouchBoxPreFab";
    public const string NPopupNoTouchBoxV2_Path = "Resources/Prefabs/UI/MsgBox/NPopupNoTouchBoxV2PreFab";
    public const string NPopupBlackMessageBox_Path = "Resources/Prefabs/UI/MsgBox/NPopupBlackMessageBoxPreFab";

    /// <summary>
    /// From here the keys start with bundle/ instead of Resources/, down to the last constant of
    /// the class, which returns to Resources/. Moving a template between the two roots changes its
    /// key, even if its own name stays the same.
    /// </summary>
    public const string NAdWebPageGui_Path = "bundle/gui/etc/NAdWebPage";
    public const string NPlayerHeadUpGui_Path = "bundle/gui/etc/NPlayerHeadUpGuiPrefab";
    /// <summary>
    /// The constant begins with a double N and the key with a single one. Callers use the
    /// constant's spelling, so correcting it to match the key would break them at compile time.
    /// </summary>
    public const string NNPlayerDetailHeadUpGui_Path = "bundle/gui/etc/NPlayerDetailHeadUpGuiPrefab";
    public const string NPanelChanceTableDlg_Path = "bundle/gui/etc/NPanelChanceTableDlg";
    /// <summary>
    /// The JP table has a key of its own beside the common one. Its mark stands before Dlg, in the
    /// middle of the word, and not at the end as _TW does in the advertisement group.
    /// </summary>
    public const string NPanelChanceTableJPDlg_Path = "bundle/gui/etc/NPanelChanceTableJPDlg";
    public const string NPanelSummonChanceTableDlg_Path = "bundle/gui/etc/NPanelSummonChanceTableDlg";
    public const string NPanelItemTableDlg_Path = "bundle/gui/etc/NPanelItemTableDlg";
    public const string NCollectDlg_Path = "bundle/gui/etc/NCollectDlg";
    /// <summary>
    /// OptionDlg, VoiceDlg and VipDlg lack the leading N in their constants. The first two keys
    /// start with NGame, as in NGameOptionDlgPreFab, but the third is VipDlg on both sides, so the
    /// N cannot simply be added.
    /// </summary>
    public const string OptionDlg_Path = "bundle/gui/etc/NGameOptionDlgPreFab";
    public const string VoiceDlg_Path = "bundle/gui/etc/NGameVoiceDlg";
    public const string VipDlg_Path = "bundle/gui/etc/VipDlg";
    public const string NSellRewardDlg_Path = "bundle/gui/etc/NSellRewardDlg";
    /// <summary>
    /// The constant says Dlg while the key says WebPage. NReviewDlg_Path and NWebPageDlg_Path
    /// differ in the same way, ending in NReviewPage and NWebPage.
    /// </summary>
    public const string NForumDlg_Path = "bundle/gui/etc/NForumWebPage";
    public const string NReviewDlg_Path = "bundle/gui/etc/NReviewPage";
    public const string NGameOptionCouponDlg_Path = "bundle/gui/etc/NGameOptionCouponDlg";
    public const string NWebPageDlg_Path = "bundle/gui/etc/NWebPage";
    public const string NEventWebPage_Path = "bundle/gui/etc/NEventWebPage";
    public const string NEventPromotionWebPage_Path = "bundle/gui/etc/NEventPromotionWebPage";
    /// <summary>
    /// There are three free-ticket screens with similar names: this one in etc,
    /// NPanelEnterEpicDunUseFreeTicketGui in adventure and NPanelHeroUseFreeTicketGui in hero. Each
    /// has its own key, so a change to one layout does not reach the others.
    /// </summary>
    public const string NPanelEnterGameUseFreeTicketGui_Path = "bundle/gui/etc/NPanelEnterGameUseFreeTicketGui";
    public const string NPanelCheckRubbyDlg_Path = "bundle/gui/etc/NPanelCheckRubbyDlg";
    public const string NShowADRewardDlg_Path = "bundle/gui/etc/NShowADRewardDlg";
    /// <summary>
    /// This name ends in PrefabPath without the underscore that most of its neighbours have, so a
    /// search for "_Path" passes over it.
    /// </summary>
    public const string NNotifyPrefabPath = "bundle/gui/etc/NNotify";
    public const string NToolTip_Path = "bundle/gui/etc/NPanelToolTip";
    /// <summary>
    /// Both tooltip keys begin with NPanelToolTip, though the constants leave out Panel. The older
    /// and the newer form have separate keys, so callers choose between them by constant.
    /// </summary>
    public const string NToolTipV2_Path = "bundle/gui/etc/NPanelToolTipV2";
    /// <summary>
    /// Not to be confused with NSellRewardDlg_Path above: the names differ only in Gui and Dlg,
    /// both lie in etc, and they lead to two different keys.
    /// </summary>
    public const string NSellRewardGui_Path = "bundle/gui/etc/NSellRewardGui";
    public const string NQuickMenuDlg_Path = "bundle/gui/etc/NQuickMenuDlg";
    public const string NPanelWealthGui_Path = "bundle/gui/etc/NPanelWealthGui";
    public const string NPanelLanguageSelectDlg_Path = "bundle/gui/etc/NPanelLanguageSelectDlg";
    public const string NPanelNumPadGui_Path = "bundle/gui/etc/NPanelNumPadGui";

    /// <summary>
    /// The ruby variant of the yes-and-no box lies in bundle/gui/msg and not with the other YN
    /// boxes under Resources/Prefabs/UI/MsgBox, so work on the whole family has to cover both
    /// folders.
    /// </summary>
    public const string NMessageBoxYNRuby_Path = "bundle/gui/msg/NYNRubyMessageBoxPreFab";
    /// <summary>
    /// The constants shorten the word that the keys write in full: NCeleMessageBox stands for
    /// NOkCelebrationBoxPreFab, and the Item variant inserts Item before Box.
    /// </summary>
    public const string NCeleMessageBox_Path = "bundle/gui/msg/NOkCelebrationBoxPreFab";
    public const string NCeleMessageItemBox_Path = "bundle/gui/msg/NOkCelebrationItemBoxPreFab";
    public const string NYSPriceDlg_Path = "bundle/gui/msg/NYSPriceDlgPreFab";

    /// <summary>
    /// The price dialog with the Ok name is kept in shop, while NYSPriceDlg_Path just above is in
    /// msg, although the two constants look like a pair.
    /// </summary>
    public const string NOkPriceDlg_Path = "bundle/gui/shop/NOkPriceDlgPreFab";
    public const string WealthChargeMsgBoxGui_Path = "bundle/gui/shop/NWealthChargeMsgBoxGuiPreFab";
    public const string NWealthBuyGui_Path = "bundle/gui/shop/NWealthBuyGuiPreFab";
    public const string NExchangeWealthDlg_Path = "bundle/gui/shop/NExchangeWealthDlg";
    public const string NSkipWealthDlg_Path = "bundle/gui/shop/NSkipWealthDlgPreFab";
    public const string NProductConfirmGui_Path = "bundle/gui/shop/NProductConfirmGui";
    public const string NPanelShopMileageRewardHelpDlg_Path = "bundle/gui/shop/NPanelShopMileageRewardHelpDlg";
    public const string NPanelShopMileageRewardTableDlg_Path = "bundle/gui/shop/NPanelShopMileageRewardTableDlg";
    public const string NPanelShopMileageChangeDlg_Path = "bundle/gui/shop/NPanelShopMileageChangeDlg";
    /// <summary>
    /// Here the ending is Prefab with a small f, whereas the PreFab keys of the same folder, such
    /// as NPurchaseGuiPreFab, have a capital one.
    /// </summary>
    public const string NPanelProductTableDlgGui_Path = "bundle/gui/shop/NPanelProductTableDlgGuiPrefab";
    public const string NPanelLotteryTableGui_Path = "bundle/gui/shop/NPanelLotteryTableGui";
    public const string NBirthdayAgreementDlg_Path = "bundle/gui/shop/NBirthdayAgreementDlg";
    public const string NBirthdaySetDlg_Path = "bundle/gui/shop/NBirthdaySetDlg";
    public const string NBirthdayRewardDlg_Path = "bundle/gui/shop/NBirthdayRewardDlg";
    public const string NProductChoiceDlg_Path = "bundle/gui/shop/NProductChoiceDlg";
    public const string NProductLotteryViewDlg_Path = "bundle/gui/shop/NProductLotteryViewDlg";
    public const string NGuildPurchaseGui_Path = "bundle/gui/shop/NGuildPurchaseGui";
    /// <summary>
    /// The key has no Guild in it and reads NPurchaseV2GuiPreFab. It looks like the successor of
    /// NPurchaseGuiPreFab, but that key belongs to NShopPurchaseGui_Path, so check the constant and
    /// not the key when changing either screen.
    /// </summary>
    public const string NGuildPurchaseGuiV2_Path = "bundle/gui/shop/NPurchaseV2GuiPreFab";
    /// <summary>
    /// Despite its Post_ prefix this template is in the shop folder. The other Post_ constants
    /// further down have their keys in bundle/gui/post.
    /// </summary>
    public const string Post_ItemOpen_Path = "bundle/gui/shop/Post_ItemOpen";
    public const string NShopPurchaseGui_Path = "bundle/gui/shop/NPurchaseGuiPreFab";
    public const string NShopChoiceDlg_Path = "bundle/gui/shop/NShopChoiceDlg";

    /// <summary>
    /// The InGame_ prefix belongs to the constants. In the keys it usually gives way to N or
    /// NPanel, as in NVitalGaugePreFab, but the quest reward selection and the boss gauge keep
    /// InGame_ in the key too.
    /// </summary>
    public const string InGame_VitalGauge_Path = "bundle/gui/ingame/NVitalGaugePreFab";
    public const string InGame_EnemyVitalGauge_Path = "bundle/gui/ingame/NEnemyVitalGaugePreFab";
    /// <summary>
    /// The version follows the ending here, giving NEnemyVitalGaugePreFabV2. The key therefore
    /// equals the one above with "V2" appended, unlike the versions of the message boxes.
    /// </summary>
    public const string InGame_EnemyVitalGaugeV2_Path = "bundle/gui/ingame/NEnemyVitalGaugePreFabV2";
    /// <summary>
    /// The ordinary and the critical damage numbers have separate templates, told apart by Nor and
    /// Cri in both the constant and the key.
    /// </summary>
    public const string InGame_VitalNorDamage_Path = "bundle/gui/ingame/NVitalNorDamagePreFab";
    public const string InGame_VitalCriDamage_Path = "bundle/gui/ingame/NVitalCriDamagePreFab";
    public const string InGame_BuffDesc_Path = "bundle/gui/ingame/NBuffDescPreFab";
    public const string InGame_WavePurpose_Path = "bundle/gui/ingame/NWavePurposeGuiPreFab";
    public const string InGame_GameOverGui_Path = "bundle/gui/ingame/NPanelGameOverPreFab";
    public const string InGame_QuestRewardSelectGui_Path = "bundle/gui/ingame/InGame_QuestRewardSelectGui";
    /// <summary>
    /// Two clear screens differ by one word: this key has Battle in it and the next has not. The
    /// constants put Reward in front, which neither key contains.
    /// </summary>
    public const string InGame_RewardBattleGameClearGui_Path = "bundle/gui/ingame/NPanelBattleGameClearGuiPreFab";
    public const string InGame_RewardGameClearGui_Path = "bundle/gui/ingame/NPanelGameClearGuiPreFab";
    public const string InGame_RewardGui_Path = "bundle/gui/ingame/NPanelRewardGuiPreFab";
    public const string InGame_BossAppear_Path = "bundle/gui/ingame/NPanelBossAppearGuiPreFab";
    /// <summary>
    /// ViewDirect in the constant is DirectGui in the key, here and in the Simple variant below.
    /// </summary>
    public const string InGame_RewardViewDirect_Path = "bundle/gui/ingame/NPanelRewardDirectGui";
    public const string InGame_SimpleRewardViewDirect_Path = "bundle/gui/ingame/NPanelSimpleRewardDirectGui";
    public const string NPanelBattleStatisticDlg_Path = "bundle/gui/ingame/NPanelBattleStatisticDlg";
    public const string NPanelEpicDungeonRewardGui_Path = "bundle/gui/ingame/NPanelEpicDungeonRewardGui";
    public const string NPanelRepeatRewardGui_Path = "bundle/gui/ingame/NPanelRepeatRewardGui";
    public const string NBatteryModeGui_Path = "bundle/gui/ingame/NBatteryModeGui";
    public const string NPanelInvadeOver_Path = "bundle/gui/ingame/NPanelInvadeOver";
    public const string NPanelPvpGameGui_Path = "bundle/gui/ingame/NPanelPvpGameGui";
    public const string NPanelInvadeIntroGui_Path = "bundle/gui/ingame/NPanelInvadeIntroGui";
    public const string NPanelTroopIntroGui_Path = "bundle/gui/ingame/NPanelTroopIntroGui";
    public const string NPanelInvadeClearGui_Path = "bundle/gui/ingame/NPanelInvadeClearGui";
    public const string NGameLog_Path = "bundle/gui/ingame/NGameLogPreFab";
    public const string NPlayerDebugInfoDlg_Path = "bundle/gui/ingame/NPlayerDebugInfoDlg";
    public const string NInGameSkillInfoPopup_Path = "bundle/gui/ingame/NInGameSkillInfoPopup";
    public const string InGame_BossVitalGauge_Path = "bundle/gui/ingame/InGame_BossVitalGauge";

    /// <summary>
    /// The keys of this group lead into bundle/shape/effect/sceneEff instead of bundle/gui. They
    /// cover effects named fx as well as two templates with an N name, so the folder and not the
    /// prefix shows that a key belongs here.
    /// </summary>
    public const string InGame_LevelUp_Path = "bundle/shape/effect/sceneEff/fx_levelUp";
    /// <summary>
    /// An effect, for all its NPanel name. The similar NPanelInvadeNotifyPopup_Path is a separate
    /// template in the invade folder.
    /// </summary>
    public const string NPanelInvadeNotifyEff_Path = "bundle/shape/effect/sceneEff/NPanelInvadeNotifyEff";
    /// <summary>
    /// The name lacks the underscore before Path, unlike the rewards that follow, and the key names
    /// no reward at all: it ends in NCardEffectPreFab.
    /// </summary>
    public const string InGame_RewardCardPath = "bundle/shape/effect/sceneEff/NCardEffectPreFab";
    public const string InGame_RewardItem_Path = "bundle/shape/effect/sceneEff/fx_reward_item_chestBox";
    public const string InGame_RewardGold_Path = "bundle/shape/effect/sceneEff/fx_reward_gold_chestBox";
    public const string InGame_RewardRuby_Path = "bundle/shape/effect/sceneEff/fx_reward_ruby_chestBox";
    /// <summary>
    /// Honor and crystal have the same key as gold, fx_reward_gold_chestBox, so a change to that
    /// asset shows in all three rewards. To give one of them a look of its own, change its constant
    /// only. Code that goes from a key back to a reward cannot tell the three apart.
    /// </summary>
    public const string InGame_RewardHonor_Path = "bundle/shape/effect/sceneEff/fx_reward_gold_chestBox";
    public const string InGame_RewardCrystal_Path = "bundle/shape/effect/sceneEff/fx_reward_gold_chestBox";
    public const string Drop_Gold_Path = "bundle/shape/effect/sceneEff/fxIngame_Coin";
    /// <summary>
    /// The drops of cards and items come in two looks: the Nor constants lead to the grey effect
    /// and the High ones to the red. Gold has a single effect, so it needs no such choice.
    /// </summary>
    public const string Drop_Nor_Card_Path = "bundle/shape/effect/sceneEff/fxIngame_Card_grey";
    public const string Drop_High_Card_Path = "bundle/shape/effect/sceneEff/fxIngame_Card_red";
    public const string Drop_Nor_Item_Path = "bundle/shape/effect/sceneEff/fxIngame_Item_grey";
    public const string Drop_High_Item_Path = "bundle/shape/effect/sceneEff/fxIngame_Item_red";
    /// <summary>
    /// The words are turned round between the two sides: MercenarySpawnEff is fxSpawnMercenary in
    /// the key.
    /// </summary>
    public const string MercenarySpawnEff_Path = "bundle/shape/effect/sceneEff/fxSpawnMercenary";

    public const string NPanelRoadTrialRewardDlg_Path = "bundle/gui/roadTrial/NPanelRoadTrialRewardDlg";
    public const string NPanelRoadTrialResetDlg_Path = "bundle/gui/roadTrial/NPanelRoadTrialResetDlg";
    public const string NPanelRoadTrialResetConfirmDlg_Path = "bundle/gui/roadTrial/NPanelRoadTrialResetConfirmDlg";
    /// <summary>
    /// The key ends in _Global and the constant does not mention it. Eight other keys in the class
    /// do the same, among them the reward screen below, so a search for _Global in the callers
    /// finds nothing through these constants.
    /// </summary>
    public const string NPanelRoadTrialStartDlg_Path = "bundle/gui/roadTrial/NPanelRoadTrialStartDlg_Global";
    public const string NPanelRoadTrialRewardGui_Path = "bundle/gui/roadTrial/NPanelRoadTrialRewardGui_Global";
    /// <summary>
    /// Skipping has three templates: this one, a confirmation and a reward. Their keys share the
    /// beginning NPanelRoadTrialSkip, so a search for this key's name without its ending also finds
    /// the others.
    /// </summary>
    public const string NPanelRoadTrialSkipDlg_Path = "bundle/gui/roadTrial/NPanelRoadTrialSkipDlg";
    public const string NPanelRoadTrialSkipConfirmDlg_Path = "bundle/gui/roadTrial/NPanelRoadTrialSkipConfirmDlg";
    public const string NPanelRoadTrialSkipRewardDlg_Path = "bundle/gui/roadTrial/NPanelRoadTrialSkipRewardDlg";
    public const string NPanelRoadTrialSelectLODDlg_Path = "bundle/gui/roadTrial/NPanelRoadTrialSelectLODDlg";

    public const string NPanelInvadeGatherDlg_Path = "bundle/gui/invade/NPanelInvadeGatherDlg";
    /// <summary>
    /// The key reads Gathe where the constant reads Gather. The string is what identifies the
    /// template, so it may change only together with the asset's own key.
    /// </summary>
    public const string NPanelInvadeGatherEnhanceDlg_Path = "bundle/gui/invade/NPanelInvadeGatheEnhanceDlg";
    public const string NPanelInvadeTroopDlg_Path = "bundle/gui/invade/NPanelInvadeTroopDlg";
    public const string NPanelInvadeDefenceToolDlg_Path = "bundle/gui/invade/NPanelInvadeDefenceToolDlg";
    public const string NPanelInvadeStartDlg_Path = "bundle/gui/invade/NPanelInvadeStartDlg";
    public const string NPanelInvadeRewardGui_Path = "bundle/gui/invade/NPanelInvadeRewardGui";
    public const string NPanelInvadeDefenceEnchantDlg_Path = "bundle/gui/invade/NPanelInvadeDefenceEnchantDlg";
    public const string NPanelInvadeDefenceEvolveDlg_Path = "bundle/gui/invade/NPanelInvadeDefenceEvolveDlg";
    public const string NPanelInvadeNotifyPopup_Path = "bundle/gui/invade/NPanelInvadeNotifyPopup";

    /// <summary>
    /// Three keys begin with NSceneChallengeRootGui: this one, the plain one and V2. This one alone
    /// has PreFab in the middle, before VManual, so it cannot be formed by adding a mark to the
    /// plain key.
    /// </summary>
    public const string NSceneChallengeRootGuiPreFabVManual_Path = "bundle/gui/challenge/NSceneChallengeRootGuiPreFabVManual";
    public const string NStartChallengeDlgPrefab_Path = "bundle/gui/challenge/NStartChallengeDlgPrefab";
    public const string NPanelChallengeIntroGui_Path = "bundle/gui/challenge/NPanelChallengeIntroGuiPreFab";
    /// <summary>
    /// The manual PvP introduction is filed under challenge, while NPanelPvpGameGui_Path is under
    /// ingame. Work on PvP screens has to look in both folders.
    /// </summary>
    public const string NPanelPvpManualIntroGui_Path = "bundle/gui/challenge/NPanelPvpManualIntroGuiPreFab";
    public const string NPanelChallengeClearGui_Path = "bundle/gui/challenge/NPanelChallengeClearGuiPreFab";
    public const string NPanelChallengeRewardGui_Path = "bundle/gui/challenge/NPanelChallengeRewardGuiPreFab";
    public const string NPopupWaitEnemyScreenCover_Path = "bundle/gui/challenge/NPopupWaitEnemyScreenCoverPrefab";
    public const string NSceneChallengeRootGui_Path = "bundle/gui/challenge/NSceneChallengeRootGui";
    public const string NSceneChallengeRootGuiV2_Path = "bundle/gui/challenge/NSceneChallengeRootGuiV2";
    public const string NChallengeRewardNoticeGui_Path = "bundle/gui/challenge/NChallengeRewardNoticeGuiPreFab";
    /// <summary>
    /// The key inserts Game, giving NChallengeGameContinueDlgPreFab. The End variant does the same,
    /// and so do the continue dialogs of the tower and of babel, but not NAdventureContinue.
    /// </summary>
    public const string NChallengeContinueDlg_Path = "bundle/gui/challenge/NChallengeGameContinueDlgPreFab";
    public const string NChallengeContinueEndDlg_Path = "bundle/gui/challenge/NChallengeGameContinueEndDlgPreFab";
    public const string NPanelChallengeSelectMatchGui_Path = "bundle/gui/challenge/NPanelChallengeSelectMatchGui";
    public const string NPanelChallengeSelectMatchDetailGui_Path = "bundle/gui/challenge/NPanelChallengeSelectMatchDetailGui";
    public const string NPanelChallengeSeasonRankGui_Path = "bundle/gui/challenge/NPanelChallengeSeasonRankGui";
    public const string NPanelChallengeManualMatchGui_Path = "bundle/gui/challenge/NPanelChallengeManualMatchGui";
    /// <summary>
    /// Each of the six tiers has a template of its own, and the last word of the key names the
    /// tier. The short forms Plat, Dia and Chell are part of the keys, so a key built from a tier's
    /// full name would not match.
    /// </summary>
    public const string NSceneChallengeTierBronze_Path = "bundle/gui/challenge/NSceneChallengeTierBronze";
    public const string NSceneChallengeTierSilver_Path = "bundle/gui/challenge/NSceneChallengeTierSilver";
    public const string NSceneChallengeTierGold_Path = "bundle/gui/challenge/NSceneChallengeTierGold";
    public const string NSceneChallengeTierPlat_Path = "bundle/gui/challenge/NSceneChallengeTierPlat";
    public const string NSceneChallengeTierDia_Path = "bundle/gui/challenge/NSceneChallengeTierDia";
    public const string NSceneChallengeTierChell_Path = "bundle/gui/challenge/NSceneChallengeTierChell";

    /// <summary>
    /// Window in the constant is DlgPrefab in the key, and Achieve is written out as Achievement.
    /// The attendance windows below also change Window to DlgPrefab, although they have nothing of
    /// achievements in their names and share only the folder.
    /// </summary>
    public const string NAchieveWindow_Path = "bundle/gui/achievement/NAchievementDlgPrefab";
    public const string NAchieveNoticeDlg_Path = "bundle/gui/achievement/NAchieveNoticeDlg";
    public const string NAchieveRewardDlg_Path = "bundle/gui/achievement/NAchieveRewardResultDlgPrefab";
    /// <summary>
    /// V1 appears in the constant alone, since the first key has no version. The second key appends
    /// V2 after Prefab.
    /// </summary>
    public const string NAdvSchoolDlgV1_Path = "bundle/gui/achievement/NPanelAdvSchoolDlgPrefab";
    public const string NAdvSchoolDlgV2_Path = "bundle/gui/achievement/NPanelAdvSchoolDlgPrefabV2";
    public const string NAchieveDetailDlg_Path = "bundle/gui/achievement/NAchieveDetailDlg";
    public const string NAchieveDetailDlgV2_Path = "bundle/gui/achievement/NAchieveDetailDlgV2";
    public const string NAttendanceWindow_Path = "bundle/gui/achievement/NAttendanceDlgPrefab";
    public const string NEventAttendanceWindow_Path = "bundle/gui/achievement/NEventAttendanceDlgPrefab";

    public const string AccountSkillListDlg_Path = "bundle/gui/skill/NAccountSkillDlgPrefab";
    public const string AccountSkillDetailDlg_Path = "bundle/gui/skill/NAccountSkillDetailDlgPrefab";
    /// <summary>
    /// The hero folder has a template with nearly the same name, NUpdateHeroSkillInfoDlg. This one
    /// is in skill and has no Hero in its key.
    /// </summary>
    public const string NUpdateSkillInfoDlg_Path = "bundle/gui/skill/NUpdateSkillInfoDlg";

    /// <summary>
    /// PostDlg is NPostBoxPrefab in the key. Within this group some keys carry their constant's own
    /// name, such as Post_Read, and others a different one, such as NPostSendBoxPrefab, so each has
    /// to be looked up.
    /// </summary>
    public const string PostDlg_Path = "bundle/gui/post/NPostBoxPrefab";
    public const string Post_HeroChoice_Path = "bundle/gui/post/NPostHeroChoiceRootGui";
    public const string Post_ItemChoice_Path = "bundle/gui/post/Post_ItemChoice";
    public const string Post_Send_Path = "bundle/gui/post/NPostSendBoxPrefab";
    public const string Post_Send_Select_Path = "bundle/gui/post/Post_Send_Select";
    public const string Post_Read_Path = "bundle/gui/post/Post_Read";

    /// <summary>
    /// The key begins with M, not with the usual N. Referal is spelt with a single r before the a
    /// in the folder, the key and the constant, so a search has to use that spelling.
    /// </summary>
    public const string ReferalDlg_Path = "bundle/gui/referal/MReferalPrefab";
    public const string ReferalCampaignDlg_Path = "bundle/gui/referal/ReferalCampaignDlg";

    public const string AdsLocalDlg_Path = "bundle/gui/title/AdsLocalDlg";
    public const string NPanelGlobalSeverSelectDlg_Path = "bundle/gui/title/NPanelGlobalSeverSelectDlg";

    public const string NBattleSelectDlgGui_Path = "bundle/gui/lobby/NBattleSelectDlgPrefab";
    /// <summary>
    /// The key is longer than the constant suggests and ends in NotifyManagerGui.
    /// NLobbyCardNotify_Path next to it carries its name unchanged.
    /// </summary>
    public const string NLobbyNotify_Path = "bundle/gui/lobby/NLobbyNotifyManagerGui";
    public const string NLobbyCardNotify_Path = "bundle/gui/lobby/NLobbyCardNotify";
    public const string NPanelScoreBoardDlg_Path = "bundle/gui/lobby/NPanelScoreBoardDlg";
    public const string NGameContentsUnLockEffect_Path = "bundle/gui/lobby/NGameContentsUnLockEffect";

    public const string NStartAdventureGameDlg_Path = "bundle/gui/adventure/NStartAdventureGameDlgPreFab_Global";
    /// <summary>
    /// Here the constant has the ending PreFab and the key has not, the reverse of the usual
    /// difference. The line above has it on both sides, followed by _Global.
    /// </summary>
    public const string NStartCrystalDungeonDlgPreFab_Path = "bundle/gui/adventure/NStartCrystalDungeonDlg";
    public const string NAdvWorldDepthMenuGui_Path = "bundle/gui/adventure/NAdvWorldDepthMenuGui";
    /// <summary>
    /// The numbers have three digits in both the constant and the key, so a key formed from a plain
    /// number needs its leading zeros: 2 gives 002.
    /// </summary>
    public const string NAdvWorldGui001_Path = "bundle/gui/adventure/NAdvWorldGui001";
    public const string NAdvWorldGui002_Path = "bundle/gui/adventure/NAdvWorldGui002";
    public const string NPanelAdvForceClearResultDlg_Path = "bundle/gui/adventure/NPanelAdvForceClearResultDlg";
    public const string NPanelEnterEpicDunUseFreeTicketGui_Path = "bundle/gui/adventure/NPanelEnterEpicDunUseFreeTicketGui";
    public const string NAdventureContinue_Path = "bundle/gui/adventure/NAdventureContinue";
    public const string NAdventureContinueEpic_Path = "bundle/gui/adventure/NAdventureContinueEpic";
    public const string NAdventureGameContinueCountDlg_Path = "bundle/gui/adventure/NAdventureGameContinueCountDlg";
    /// <summary>
    /// Collectin ends without a g on both sides. The collection dialogs in the event folder spell
    /// the word in full, so one search does not find both.
    /// </summary>
    public const string NAdventureContinueEventCollectin_Path = "bundle/gui/adventure/NAdventureContinueEventCollectin";
    public const string NAdventureDropItemDlg_Path = "bundle/gui/adventure/NAdventureDropItemDlg";
    public const string NPanelAdvClearTicketPopup_Path = "bundle/gui/adventure/NPanelAdvClearTicketPopup";

    public const string NStartDailyGameDlgPreFab_Path = "bundle/gui/daily/NStartDailyGameDlgPreFab";

    /// <summary>
    /// This folder is written Infinite with a capital I, while the others under bundle/gui begin
    /// with a small letter. Where case counts, bundle/gui/infinite would be a different key.
    /// </summary>
    public const string NStartInfiGameDlgPreFab_Path = "bundle/gui/Infinite/NStartInfiGameDlgPreFab";
    public const string NTowerRewardInfoDlg_Path = "bundle/gui/Infinite/NTowerRewardInfoDlg";
    public const string NTowerContinueDlg_Path = "bundle/gui/Infinite/NTowerGameContinueDlgPreFab";

    public const string NPanelCardEmotionDlg_Path = "bundle/gui/emotion/NPanelCardEmotionDlg";

    /// <summary>
    /// The prefix is pf and the ending InBooks, neither of which the constant shows. The item
    /// folder also holds NPanelSimpleItemInfoDlgGuiPrefab, which belongs to
    /// NPanelSimpleItemInfoDlg_Path, so the two constants are easily mistaken for each other.
    /// </summary>
    public const string NSimpleItemInfoGui_Path = "bundle/gui/item/pfSimpleItemInfoDlgInBooks";
    public const string NPanelItemInfoDlgGui_Path = "bundle/gui/item/NPanelItemInfoDlgGuiPrefab";
    public const string NPanelSimpleItemInfoDlg_Path = "bundle/gui/item/NPanelSimpleItemInfoDlgGuiPrefab";
    public const string NPanelFriendItemInfoDlg_Path = "bundle/gui/item/NPanelFriendItemInfoDlg";
    public const string NEquipItemInfoDlgGui_Path = "bundle/gui/item/NEquipItemInfoDlgGui";
    public const string NCompareItemInfoDlgGui_Path = "bundle/gui/item/NCompareItemInfoDlgGuiPrefab";
    public const string NCompareItemInfoDlgCenterGui_Path = "bundle/gui/item/NCompareItemInfoDlgCenterGui";
    public const string NItemOptDescGui_Path = "bundle/gui/item/NItemOptDescGui";
    /// <summary>
    /// The ending is PreGab in this key and in no other, so replacing endings by a pattern for
    /// PreFab or Prefab would miss it. The Win variant below has no ending.
    /// </summary>
    public const string NPanelEquipSelectGui_Path = "bundle/gui/item/NPanelEquipSelectGuiPreGab";
    public const string NPanelEquipSelectGuiWin_Path = "bundle/gui/item/NPanelEquipSelectGuiWin";
    public const string NUpdateItemInfo_Path = "bundle/gui/item/NUpdateItemInfo";
    public const string NItemFilterMenuGui_Path = "bundle/gui/item/NItemFilterMenuGui";
    public const string NItemSortMenuGui_Path = "bundle/gui/item/NItemSortMenuGui";
    /// <summary>
    /// The key has no leading N, whereas its counterpart for heroes, NHeroGradeDlgPreFab, has one.
    /// Both leave out the word Select that their constants contain.
    /// </summary>
    public const string NItemGradeSelectDlg_Path = "bundle/gui/item/ItemGradeDlgPreFab";
    public const string NPanelItemUnEquipPopup_Path = "bundle/gui/item/NPanelItemUnEquipPopup";
    /// <summary>
    /// The details of an item in the guild's storage are in the item folder under a shorter key.
    /// The storage dialogs themselves, NGuildStorageDlg and NGuildStorageOpnerDlg, are in the guild
    /// folder.
    /// </summary>
    public const string NPanelGuildStorageItemInfoDlg_Path = "bundle/gui/item/NGuildStorageItemDlg";
    public const string NPanelItemSellCountGui_Path = "bundle/gui/item/NPanelItemSellCountGui";
    public const string NPanelItemOverlapDlg_Path = "bundle/gui/item/NPanelItemOverlapDlg";
    public const string NPanelNickNameChangeDlg_Path = "bundle/gui/item/NPanelNickNameChangeDlg";
    public const string NPanelItemInventoryDlg_Path = "bundle/gui/item/NPanelItemInventoryDlg";
    public const string NAwakenItemGui_Path = "bundle/gui/item/NPanelAwakenItemGuiPrefab";
    public const string NItemDecompositionGui_Path = "bundle/gui/item/NItemDecompositionGuiPrefab";
    /// <summary>
    /// Choise is spelt with an s in the constant and in the key, unlike Choice in the other
    /// selection dialogs, so a search for Choice does not find it.
    /// </summary>
    public const string NItemDecompositionChoisePreFab_Path = "bundle/gui/item/NItemDecompositionChoisePreFab";
    public const string NItemDecompositionResultDlg_Path = "bundle/gui/item/NItemDecompositionResultDlg";

    /// <summary>
    /// Item growth is spread over several folders with one or a few templates each: itemenhance
    /// here, itemcombine next, and itemmake further down, which also holds templates named Combine.
    /// </summary>
    public const string NItemEnhanceResult_Path = "bundle/gui/itemenhance/NItemEnhanceResultDlgPreFab";

    public const string NItemCombineDlg_Path = "bundle/gui/itemcombine/NItemCombineDlg";

    /// <summary>
    /// This key lies directly in bundle/gui, with no folder between. Code that takes the part after
    /// bundle/gui/ as a group name would get the template's own name here.
    /// </summary>
    public const string NPanelHeroSealRewardDlg_Path = "bundle/gui/NPanelHeroSealRewardDlg";

    public const string NPanelAutoDeckDlg_Path = "bundle/gui/hero/NPanelAutoDeckDlg_Global";
    public const string NPanelAutoRolDlg_Path = "bundle/gui/hero/NPanelAutoRolDlg";
    public const string NHeroGradeSelectDlg_Path = "bundle/gui/hero/NHeroGradeDlgPreFab";
    public const string NPanelHeroSkillStoneExtractionDlg_Path = "bundle/gui/hero/NPanelHeroSkillStoneExtractionDlg";
    public const string NPanelSkillMacroDlg_Path = "bundle/gui/hero/NPanelSkillMacroDlg";
    public const string NPanelSkillMacroTimeDlg_Path = "bundle/gui/hero/NPanelSkillMacroTimeDlg";
    public const string NPanelSkillMacroHelpDlg_Path = "bundle/gui/hero/NPanelSkillMacroHelpDlg";
    public const string NPanelHeroOverlapDlg_Path = "bundle/gui/hero/NPanelHeroOverlapDlg";
    public const string NPanelHostileHeroGui_Path = "bundle/gui/hero/NPanelHostileHeroGui";
    public const string NPanelLeaderDlg_Path = "bundle/gui/hero/NPanelLeaderDlgPreFab_Global";
    /// <summary>
    /// The hero cards use the prefix pf. The small ones drop Gui from the constant but keep it in
    /// the key, so Hero_CardInfoSmallV3 is pfHeroCardInfoGuiSmallV3.
    /// </summary>
    public const string Hero_CardInfoGui_Path = "bundle/gui/hero/pfHeroCardInfoGui";
    public const string Hero_CardInfoSmall_Path = "bundle/gui/hero/pfHeroCardInfoGuiSmall";
    public const string Hero_CardInfoSmallV2_Path = "bundle/gui/hero/pfHeroCardInfoGuiSmallV2";
    public const string Hero_CardInfoSmallV3_Path = "bundle/gui/hero/pfHeroCardInfoGuiSmallV3";
    public const string NPanelHeroDetailDlg_Path = "bundle/gui/hero/NPanelHeroDetailDlg";
    public const string NTranscendCheckGui_Path = "bundle/gui/hero/NTranscendCheckGui";
    public const string NComposeChoice_Path = "bundle/gui/hero/NComposeChoice";
    public const string NSpecialComposeUseMaterialGui_Path = "bundle/gui/hero/NSpecialComposeUseMaterialGui";
    public const string NUpdateHeroSkillInfoDlg_Path = "bundle/gui/hero/NUpdateHeroSkillInfoDlg";
    public const string NComposeResultDlgPreFab_Path = "bundle/gui/hero/NComposeResultDlgPreFab_Global";
    public const string NPanelHeroUseFreeTicketGui_Path = "bundle/gui/hero/NPanelHeroUseFreeTicketGui";
    public const string NPanelHeroCamp_Path = "bundle/gui/hero/NPanelHeroCamp_Global";
    /// <summary>
    /// The key starts with NPanel and ends in _Global, and the constant's Gui is missing from it.
    /// The camp above follows the same pattern, but the arena's camp is a separate template in the
    /// arena folder, without _Global.
    /// </summary>
    public const string HeroCampEnhanceGui_Path = "bundle/gui/hero/NPanelHeroCampEnhance_Global";

    public const string NBabelContinueDlg_Path = "bundle/gui/babel/NBabelGameContinueDlgPreFab";
    public const string NPanelBabelRankGui_Path = "bundle/gui/babel/NPanelBabelRankGui";
    public const string NPanelBabelRewardGui_Path = "bundle/gui/babel/NPanelBabelRewardGui";

    public const string NSurvivalRewardNoticeGui_Path = "bundle/gui/survival/NSurvivalRewardNoticeGuiPreFab";
    public const string NPanelSurvivalIntervalGui_Path = "bundle/gui/survival/NPanelSurvivalIntervalGuiPreFab";
    public const string NPanelSurvivalRewardGui_Path = "bundle/gui/survival/NPanelSurvivalRewardGui";

    /// <summary>
    /// The constant has no version, yet the key is the V3 window. A later version can be brought in
    /// by changing this one string and rebuilding the callers, whose code keeps the same name.
    /// </summary>
    public const string NChatWindow_Path = "bundle/gui/chat/NChatWindowV3PreFab";
    public const string NDualChatWindow_Path = "bundle/gui/chat/NDualChatWindowPreFab";
    public const string NPanelChatSimpleNoticeGui_Path = "bundle/gui/chat/NPanelChatSimpleNoticeGui";
    public const string NPanelChatGMNoticeGui_Path = "bundle/gui/chat/NPanelChatGMNoticeGui";
    public const string NChatItem_Path = "bundle/gui/chat/NChatItem";
    public const string NPanelChatItemInfoDlgGui_Path = "bundle/gui/chat/NPanelChatItemInfoDlgGuiPrefab";
    /// <summary>
    /// This key ends in PreFab, while the item's above and the user's below end in Prefab, though
    /// the three constants are formed alike.
    /// </summary>
    public const string NPanelChatCardInfoDlgGui_Path = "bundle/gui/chat/NPanelChatCardInfoDlgGuiPreFab";
    public const string NPanelChatUserInfoDlgGui_Path = "bundle/gui/chat/NPanelChatUserInfoDlgGuiPrefab";
    public const string NPanelChannelWindowGui_Path = "bundle/gui/chat/NPanelChannelWindowPreFab";

    public const string NCollectionDlg_Path = "bundle/gui/collection/NCollectionDlgPrefab";

    /// <summary>
    /// Special appears only in the constant; the key is just NEventDlg.
    /// </summary>
    public const string NSpecialEventDlg_Path = "bundle/gui/event/NEventDlg";
    public const string NEventDiceRewardGui_Path = "bundle/gui/event/NEventDiceRewardGui";
    public const string NEventDiceHelp_Path = "bundle/gui/event/NEventDiceHelp";
    public const string NEventRouletteHelp_Path = "bundle/gui/event/NEventRouletteHelp";
    public const string NEventWeekAttributeTableGui_Path = "bundle/gui/event/NEventWeekAttributeTableGui";
    /// <summary>
    /// Both sides have a double g, but the key writes the second half with a capital, as BingGo. A
    /// key copied from the constant's spelling would differ in that one letter.
    /// </summary>
    public const string NEventBinggoDlg_Path = "bundle/gui/event/NEventBingGoDlg";
    public const string NPanelEventAdvCollectionRankDlg_Path = "bundle/gui/event/NPanelEventAdvCollectionRankDlg";
    public const string NPanelEventAdvCollectionRankRewardDlg_Path = "bundle/gui/event/NPanelEventAdvCollectionRankRewardDlg";
    public const string NPanelEventAdvCollectionDlg_Path = "bundle/gui/event/NPanelEventAdvCollectionDlg";
    /// <summary>
    /// The ranking of the event raid is kept in event, but its reward dialog,
    /// NPanelEventRaidRewardDlg_Path, is in raid.
    /// </summary>
    public const string NPanelEventRaidRankDlg_Path = "bundle/gui/event/NPanelEventRaidRankDlg";

    public const string NPackage7DayDlg_Path = "bundle/gui/shopPackage/NPackage7DayDlg";
    public const string NPackage7DayRubyDlg_Path = "bundle/gui/shopPackage/NPackage7DayRubyDlg";
    public const string NPackageDlg_Path = "bundle/gui/shopPackage/NPackageDlg";

    /// <summary>
    /// In this long group the last part of a key is the constant's name without _Path, so one can
    /// be read from the other. NPanelSupportGoldDlg_Path is the exception, as its key adds PreFab.
    /// The regularity holds for the guild folder and is no rule for the class.
    /// </summary>
    public const string NGuildCreateDlg_Path = "bundle/gui/guild/NGuildCreateDlg";
    public const string NGuildRankDlg_Path = "bundle/gui/guild/NGuildRankDlg";
    public const string NPanelMyGuildRankDlg_Path = "bundle/gui/guild/NPanelMyGuildRankDlg";
    public const string NGuildJoinDlg_Path = "bundle/gui/guild/NGuildJoinDlg";
    public const string NGuildRequestDlg_Path = "bundle/gui/guild/NGuildRequestDlg";
    public const string NGuildDetailDlg_Path = "bundle/gui/guild/NGuildDetailDlg";
    public const string NGuildMemberDetailDlg_Path = "bundle/gui/guild/NGuildMemberDetailDlg";
    public const string NPanelGuildLobbyDlg_Path = "bundle/gui/guild/NPanelGuildLobbyDlg";
    public const string NPanelGuildMemberDlg_Path = "bundle/gui/guild/NPanelGuildMemberDlg";
    public const string NPanelGuildAttendDlg_Path = "bundle/gui/guild/NPanelGuildAttendDlg";
    public const string NPanelGuildTexHelpDlg_Path = "bundle/gui/guild/NPanelGuildTexHelpDlg";
    public const string NPanelGuildTexDlg_Path = "bundle/gui/guild/NPanelGuildTexDlg";
    public const string NPanelGuildMemberOptDlg_Path = "bundle/gui/guild/NPanelGuildMemberOptDlg";
    public const string NPanelGuildNoticeDlg_Path = "bundle/gui/guild/NPanelGuildNoticeDlg";
    public const string NPanelGuildAttendHelpDlg_Path = "bundle/gui/guild/NPanelGuildAttendHelpDlg";
    public const string NPanelGuildCommonRewardHelpDlg_Path = "bundle/gui/guild/NPanelGuildCommonRewardHelpDlg";
    public const string NPanelGuildCommonRewardDlg_Path = "bundle/gui/guild/NPanelGuildCommonRewardDlg";
    public const string NPanelGuildManagementDlg_Path = "bundle/gui/guild/NPanelGuildManagementDlg";
    public const string NPanelGuildGoldSendDlg_Path = "bundle/gui/guild/NPanelGuildGoldSendDlg";
    public const string NGuildUserLevelConditionDlg_Path = "bundle/gui/guild/NGuildUserLevelConditionDlg";
    public const string NGuildBattleConditionDlg_Path = "bundle/gui/guild/NGuildBattleConditionDlg";
    public const string NPanelGuildCastleDlg_Path = "bundle/gui/guild/NPanelGuildCastleDlg";
    public const string NPanelGuildSendDeckTroopDlg_Path = "bundle/gui/guild/NPanelGuildSendDeckTroopDlg";
    public const string NPanelSupportGoldDlg_Path = "bundle/gui/guild/NPanelSupportGoldDlgPreFab";
    public const string NPanelGuildGateManagementDlg_Path = "bundle/gui/guild/NPanelGuildGateManagementDlg";
    public const string NPanelGuildHeroDetailDlg_Path = "bundle/gui/guild/NPanelGuildHeroDetailDlg";
    public const string NGuildTroopInGui_Path = "bundle/gui/guild/NGuildTroopInGui";
    public const string NPanelGuildDungeonDlg_Path = "bundle/gui/guild/NPanelGuildDungeonDlg";
    public const string NPanelGuildLaboratoryDlg_Path = "bundle/gui/guild/NPanelGuildLaboratoryDlg";
    public const string NPanelGuildShopDlg_Path = "bundle/gui/guild/NPanelGuildShopDlg";
    public const string NPanelGuildWarHelpDlg_Path = "bundle/gui/guild/NPanelGuildWarHelpDlg";
    public const string NPanelGuildTroopSendHelpDlg_Path = "bundle/gui/guild/NPanelGuildTroopSendHelpDlg";
    public const string NPanelGuildWarMatchingDlg_Path = "bundle/gui/guild/NPanelGuildWarMatchingDlg";
    public const string NPanelGuildWarDlg_Path = "bundle/gui/guild/NPanelGuildWarDlg";
    public const string NPanelGuildDungeonCreateDlg_Path = "bundle/gui/guild/NPanelGuildDungeonCreateDlg";
    public const string NGuildWarAttackDlg_Path = "bundle/gui/guild/NGuildWarAttackDlg";
    public const string NPanelGuildTechDevelopDlg_Path = "bundle/gui/guild/NPanelGuildTechDevelopDlg";
    public const string NPanelGuildRewardGui_Path = "bundle/gui/guild/NPanelGuildRewardGui";
    /// <summary>
    /// The constant has no _Path at its end, so its name and the last part of its key are the same
    /// word. A tool that picks the constants of this class by that ending would leave this one out.
    /// </summary>
    public const string NPanelGuildWarResultlDlg = "bundle/gui/guild/NPanelGuildWarResultlDlg";
    public const string NPanelGuildLabAssistDlg_Path = "bundle/gui/guild/NPanelGuildLabAssistDlg";
    public const string NPanelGuildSkillDevelopDlg_Path = "bundle/gui/guild/NPanelGuildSkillDevelopDlg";
    public const string NPanelGuildSkillAssistDlg_Path = "bundle/gui/guild/NPanelGuildSkillAssistDlg";
    public const string NPanelGuildTrainStopDlg_Path = "bundle/gui/guild/NPanelGuildTrainStopDlg";
    public const string NPanelGuildTrainDlg_Path = "bundle/gui/guild/NPanelGuildTrainDlg";
    public const string NPanelGuildSkillLabDlg_Path = "bundle/gui/guild/NPanelGuildSkillLabDlg";
    public const string NGuildStorageOpnerDlg_Path = "bundle/gui/guild/NGuildStorageOpnerDlg";
    public const string NGuildStorageDlg_Path = "bundle/gui/guild/NGuildStorageDlg";
    public const string NPanelGuildMemberSelectDlg_Path = "bundle/gui/guild/NPanelGuildMemberSelectDlg";
    public const string NPanelGuildWarContributivenessRankDlg_Path = "bundle/gui/guild/NPanelGuildWarContributivenessRankDlg";
    public const string NPanelGuildWarRankDlg_Path = "bundle/gui/guild/NPanelGuildWarRankDlg";
    public const string NPanelGuildWarRewardTableDlg_Path = "bundle/gui/guild/NPanelGuildWarRewardTableDlg";
    public const string NPanelGuildGateManagementHelpDlg_Path = "bundle/gui/guild/NPanelGuildGateManagementHelpDlg";

    /// <summary>
    /// Game is in the constant but not in the key. NPanelGameReadyGui_Path, which has the word on
    /// both sides, is another template in the raid folder.
    /// </summary>
    public const string NPanelArenaGameReadyGui_Path = "bundle/gui/arena/NPanelArenaReadyGuiPreFab";
    public const string NPanelArenaRewardGui_Path = "bundle/gui/arena/NPanelArenaRewardGuiPreFab";
    public const string NPanelArenaSeasonRankGui_Path = "bundle/gui/arena/NPanelArenaSeasonRankGui";
    public const string NPanelArenaContinueGui_Path = "bundle/gui/arena/NPanelArenaContinueGui";
    /// <summary>
    /// The words Hero and Arena change places between the constant and the key, which ends in
    /// NPanelArenaHeroCamp.
    /// </summary>
    public const string NPanelHeroArenaCamp_Path = "bundle/gui/arena/NPanelArenaHeroCamp";

    public const string NTutoRewardDlg_Path = "bundle/gui/tutorial/NTutoRewardDlg";
    public const string NPanelSkipTutorialDlg_Path = "bundle/gui/tutorial/NPanelSkipTutorialDlg";

    public const string Period_UnLockPopup_Path = "bundle/gui/period/Period_UnLockPopup";

    /// <summary>
    /// Three reward templates stand together here: a Gui, a Dlg and the event's Dlg. Only the first
    /// has _Global, and it ends in PreFab_Global where the two dialogs end in Prefab.
    /// </summary>
    public const string NPanelRaidRewardGui_Path = "bundle/gui/raid/NPanelRaidRewardGuiPreFab_Global";
    public const string NPanelRaidRewardDlg_Path = "bundle/gui/raid/NPanelRaidRewardDlgPrefab";
    public const string NPanelEventRaidRewardDlg_Path = "bundle/gui/raid/NPanelEventRaidRewardDlgPrefab";
    public const string NPanelGameReadyGui_Path = "bundle/gui/raid/NPanelGameReadyGuiPreFab";

    public const string NStoryInfomationDlg_Path = "bundle/gui/story/NStoryInfomationDlg";

    /// <summary>
    /// The key adds Panel and the ending PreFab, while NRewardNotice_Path beside it matches its key
    /// exactly.
    /// </summary>
    public const string NNotice_Path = "bundle/gui/notice/NPanelNoticePreFab";
    public const string NRewardNotice_Path = "bundle/gui/notice/NRewardNotice";

    public const string NPanelGrowStrongGuiPrefab_Path = "bundle/gui/growstrong/NPanelGrowStrongGui";
    public const string NPanelGrowStrongImgGuiPrefab_Path = "bundle/gui/growstrong/NPanelGrowStrongImgGui";
    /// <summary>
    /// Prefab belongs to the constants of this group and not to the keys. The _TW mark comes after
    /// _Path in the name and last in the key, so this value is the one above with "_TW" appended.
    /// </summary>
    public const string NPanelGrowStrongImgGuiPrefab_Path_TW = "bundle/gui/growstrong/NPanelGrowStrongImgGui_TW";

    public const string NPanelSkillEnhanceBoxYesNo_Path = "bundle/gui/skillenhance/NPanelSkillEnhanceBoxYesNo";

    public const string NItemCombineUseMaterialGui_Path = "bundle/gui/itemmake/NItemCombineUseMaterialGui";
    public const string NPanelItemMakeInfoDlg_Path = "bundle/gui/itemmake/NPanelItemMakeInfoDlgPreFab";
    public const string NPanelItemCombineCountGui_Path = "bundle/gui/itemmake/NPanelItemCombineCountGui";
    /// <summary>
    /// The keys of this group contain both Make and Combine, and all four are in itemmake. The
    /// dialog NItemCombineDlg has a folder of its own, itemcombine.
    /// </summary>
    public const string NPanelCombineRewardGui_Path = "bundle/gui/itemmake/NPanelCombineRewardGui";

    public const string NBookChoiceDlg_Path = "bundle/gui/book/NBookChoiceDlg";
    public const string NPanelBackStoryDlg_Path = "bundle/gui/book/NPanelBackStoryDlg";
    public const string NPanelBookCollectViewDlg_Path = "bundle/gui/book/NPanelBookCollectViewDlg";

    public const string NPanelDeckAbilityGuiDlg_Path = "bundle/gui/practice/NPanelDeckAbilityGuiDlg";
    public const string NPanelPlayerAbilityGuiDlg_Path = "bundle/gui/practice/NPanelPlayerAbilityGuiDlg";

    public const string NPanelMercenaryDlg_Path = "bundle/gui/mercenary/NPanelMercenaryDlg";
    public const string NPanelMercenaryDownPaymentDlg_Path = "bundle/gui/mercenary/NPanelMercenaryDownPaymentDlg";
    public const string NPanelMercenaryHelpDlg_Path = "bundle/gui/mercenary/NPanelMercenaryHelpDlg";
    public const string NPanelMercenaryHireDlg_Path = "bundle/gui/mercenary/NPanelMercenaryHireDlg";

    public const string NPanelSuccessorHelpDlg_Path = "bundle/gui/successor/NPanelSuccessorHelpDlg";
    /// <summary>
    /// The result has the ending PreFab and the progress result below has none, although their
    /// constants are alike.
    /// </summary>
    public const string NSuccessorResultDlg_Path = "bundle/gui/successor/NSuccessorResultDlgPreFab";
    public const string NSuccessorProgressResultDlg_Path = "bundle/gui/successor/NSuccessorProgressResultDlg";

    public const string NPanelSelfIntroductionDlg_Path = "bundle/gui/friend/NPanelSelfIntroductionDlg";

    public const string NPotentialResultDlg_Path = "bundle/gui/heropotential/NPotentialResultDlg";

    public const string NCardLevelUpResultDlg_Path = "bundle/gui/herolevelup/NCardLevelUpResultDlg";

    public const string NEldoradoResultGui_Path = "bundle/gui/eldorado/NEldoradoResultGui";
    public const string NEldoradoRewardListGui_Path = "bundle/gui/eldorado/NEldoradoRewardListGui";

    public const string NTradeItemChoiceDlg_Path = "bundle/gui/itemtrade/NTradeItemChoiceDlg";
    public const string NPanelItemTradeCountGui_Path = "bundle/gui/itemtrade/NPanelItemTradeCountGui";

    /// <summary>
    /// The one key outside the UI folders that returns to the Resources root: it lies directly in
    /// Resources/Prefabs, so a prefix of Resources/Prefabs/UI/ does not cover it. Prefab is in the
    /// constant's name only.
    /// </summary>
    public const string NSteamSettingPrefab_Path = "Resources/Prefabs/NSteamSetting";
}
