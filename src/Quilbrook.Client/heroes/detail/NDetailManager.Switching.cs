using static Quilbrook.Data.NConstantsCS;
using static Quilbrook.Net.NSceneStage;

namespace Quilbrook.Heroes;

// The scenes that the detail leads on to, and the lucky level bought from it.
public partial class NDetailManager
{
    public void ChangeToLobby() => LoadToSceneStage(SceneStage_Lobby);

    public void ChangeToHeroItem() => LoadToSceneStage(SceneStage_HeroItem);

    public void ChangeToHeroEvolution() => LoadToSceneStage(SceneStage_Promote);

    public void ChangeToEnhance() => LoadToSceneStage(SceneStage_Enhance);

    public void ChangeToRandLevel() => LoadToSceneStage(SceneStage_RandLevel);

    public void ChangeToRandLevelPresent()
    {
        NSession.sm_Session?.m_SessionAction = NSessionAction.SessionAction_RandLevel;
        LoadToSceneStage(SceneStage_RandLevelPresent);
    }

    public void ChangeToSkillEnhance() => LoadToSceneStage(SceneStage_SkillEnhance);

    public void ChangeToCompose() => LoadToSceneStage(SceneStage_Compose);

    public void ChangeToSpecialCompose() => LoadToSceneStage(SceneStage_SpecialCompose);

    public void ChangeToHeroSeal() => LoadToSceneStage(SceneStage_SealPresent);

    public void ChangeToStructCastle() => LoadToSceneStage(SceneStage_StructCastle);

    public void ChangeToItemCombine() => LoadToSceneStage(SceneStage_ItemCombine);

    public void ChangeToItemEnhance() => LoadToSceneStage(SceneStage_ItemEnhance);

    public void ChangeToDevilCrystal() => LoadToSceneStage(SceneStage_DevilCrystal);

    public void ChangeToDevilCrystalEnhance() => LoadToSceneStage(SceneStage_DevilCrystalEnhance);

    public void ChangeToTranscend() => LoadToSceneStage(SceneStage_Transcend);

    /// <summary>The lucky level for a hero below level 30, asked with the scene's own captions.</summary>
    public void OpenRandLevel()
    {
        if (m_DetailPlayer.m_CardInstance is not { } hero)
        {
            Log.Info("DetailManager::m_DetailPlayer is null");
            return;
        }
        if (hero.Level >= Restriction.MaxCardLevel)
        {
            NOkMessageBox.Notify("Message_RandomLevel_0003");
            return;
        }
        LuckyLevel.Ask(
            NUtil.Localize("렌덤레벨업"),
            NUtil.Localize("렌덤레벨"),
            NUtil.Localize("랜덤으로 레벨을 올립니다."),
            SendRandLevelUp
        );
    }

    public void SendRandLevelUp()
    {
        if (NSession.sm_Session is { } session)
            session.StartRoutine(session.Process_CardRandLevel(session.m_SelectCardGuid));
    }

    /// <summary>Plays the lucky level on the hero, then shows what it brought. The result dialog gives the hero its new experience.</summary>
    public IEnumerator RandomLevelPresent(NCardInstance hero, int afterExp)
    {
        NPopupNoTouchBox.OpenPopupNoTouchBox();
        try
        {
            if (
                m_cineRandomLevelUp != ""
                && m_DetailPlayer.m_CineHandle.PlayCine(m_cineRandomLevelUp, Vector3.One)?.Get<Timeline>() is { } cut
            )
                yield return Wait.Seconds(cut.Duration);
            if (PushDialog(m_RandLevelDlgPath)?.Get<NRandomLevelResultDlg>() is { } result)
                result.UpdateRandomLevelResultDlg(hero, afterExp);
        }
        finally
        {
            // The draw is paid for, even where no dialog opens.
            hero.m_CardExp = afterExp;
        }
        if (Screen is { m_CardGui: { } card } screen)
        {
            card.StartUpdateByCardInstCo();
            screen.UpdateGui();
            screen.UpdateLocalButton();
        }
        NPopupNoTouchBox.ClosePopupNoTouchBox();
    }
}
