/*
 * Shows the outcome of sealing and transcending a hero and stands or clears the figures of the
 * promotion screen. The seal result runs as a coroutine that holds back the next button and then
 * fills its labels, while the other methods act at once on the unit they are given.
 */
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.Heroes;

// The battle's part of the promotion, transcendence and seal screens: the figures of the heroes that they show.
public partial class NSceneHeroSealPresentRootGui
{
    public IEnumerator ViewResultCo()
    {
        m_UIResult?.Active = true;
        m_ItemInfo?.ReflashItem();
        m_BtnNext?.Active = false;
        // The delay grows with the time scale: 2 at a scale of 1.5 waits for 3. At zero or below
        // the button comes without a wait.
        if (m_ViewNextBtnTime > 0)
            yield return Wait.Seconds(m_ViewNextBtnTime * NSession.TimeScale);
        m_BtnNext?.Active = true;
        // The labels form one sentence, so if one is missing none is turned on; this check also
        // allows the null-forgiving uses below.
        if (Line.Any(label => label is null))
            yield break;
        Array.ForEach(Line, label => label!.Node.Active = true);
        m_txtbeginCardName!.Text = NHeroSealPresentManager.sm_Instance?.m_Player.m_CardInstance?.GetCardName() ?? "";
        m_txtbegin!.Text = NUtil.Localize("봉인메세지");
        m_txtendItemName!.Text = m_ItemInfo?.Item_Inst?.GetItemName() ?? "";
        m_txtend!.Text = NUtil.Localize("획득메세지");
    }
}

public partial class NScenePromoteRootGui
{
    private static void Show(NPlayer? unit, NCardInstance hero)
    {
        if (unit is null)
            return;
        unit.StandAs(hero);
        unit.m_Ai.AniState_Social(NConstants.sm_Instance?.Social_Intro ?? 1);
    }

    private static void ClearModels()
    {
        Manager?.m_MaterialCharacter?.ClearModel();
        Manager?.m_MaterialCore?.ClearModel();
    }
}

public partial class NSceneTranscendPresentRootGui
{
    public void UpdateTranscendPresentRootGuiForCard(NPlayer? hero)
    {
        m_guiFrame?.Active = true;
        if (hero?.m_CardInstance is not { } shown)
            return;
        // The hero is already transcended, so its former limit is worked back from the present
        // one: with a limit of 60 and an added 5, the labels read 55 and 60.
        m_lbBeforeLevel?.Text = (shown.MaxLevel - NConstantsCS.CardTranscendenceDefine.CARD_TRANSCENDENCE_ADD_LEVEL).ToString(
            Invariant.Culture
        );
        m_lbAfterLevel?.Text = shown.MaxLevel.ToString(Invariant.Culture);
    }
}
