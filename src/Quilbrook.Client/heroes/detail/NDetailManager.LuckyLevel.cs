using Quilbrook.App;
using Quilbrook.Net;
using static Quilbrook.Data.NConstantsCS;

namespace Quilbrook.Heroes;

// The lucky level bought from the detail, and its presentation.
public partial class NDetailManager
{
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
    public void PresentLuckyLevel(NCardInstance hero, int afterExp) => StartRoutine(RandomLevelPresent(hero, afterExp));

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
