/*
 * Runs the skill enhance scene. On start it derives the stone type and data from the selected
 * hero's attribute, then starts a routine that waits for the screen to exist and hands it the hero
 * and the skill index. The screen comes back here for the stone data, the stone count and the way
 * out of the scene.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.App.NSceneStage;
using static Quilbrook.Net.NSessionAction;

namespace Quilbrook.Heroes;

/// <summary>The skill enhance scene: the hero, the stones of its element, and the hand-over to the screen.</summary>
public partial class NSkillEnhanceManager : NManagerBase
{
    public NItemType m_SkillStoneType;
    public NItemData? m_SkillStoneData;

    public static NSkillEnhanceManager? sm_Instance => Current<NSkillEnhanceManager>.Instance;

    /// <summary>
    /// Counts the inventory afresh on each read, so it follows changes in the items; 0 without an
    /// inventory.
    /// </summary>
    public int SkillStoneCount => UpdateSkillStoneCount();

    public int UpdateSkillStoneCount() => NItemInven.sm_Instance?.GetItemInstCountByType(m_SkillStoneType) ?? 0;

    /// <summary>
    /// Must be run as a routine, since it waits over several frames. There is no time limit: it
    /// keeps waiting for as long as no screen instance exists.
    /// </summary>
    public IEnumerator UpdateScene(NCardInstance? hero, int skillIndex)
    {
        if (hero is null)
        {
            Log.Info("UpdateScene::cardInst is null");
            yield break;
        }
        yield return Wait.EndOfFrame;
        // The screen is made after the scene's start, once its loading is done.
        while (NSceneSkillEnhanceRootGui.sm_Instance is null)
            yield return null;
        NSceneSkillEnhanceRootGui.sm_Instance.InitSkillEnhance(hero, skillIndex);
    }

    public void ChangeToPreSceneStage()
    {
        // PopSceneStage takes the previous stage off the session, so a second press during the
        // fade must not reach it, or it would go back one stage too many.
        if (IsScreenFadePresent() || NSession.sm_Session is not { } session)
            return;
        session.m_SessionAction = SessionAction_HeroDetail;
        LoadToSceneStage(session.PopSceneStage());
    }

    public void ChangeToLobby() => ChangeToStage(SceneStage_Lobby);

    public override void OnBackKey() => ChangeToPreSceneStage();

    protected override void OnStart()
    {
        SetCurrentStage(SceneStage_SkillEnhance);
        base.OnStart();
        if (NCardTroopInven.sm_Instance is not null && NSession.sm_Session is { } session)
        {
            var hero = NCardTroopInven.SelectedHero;
            // Reset first, so that a hero without a data row leaves the type at None.
            m_SkillStoneType = NItemType.None;
            if (hero?.CardData is { } row && NDataManager.sm_Instance is { } data)
            {
                m_SkillStoneType = data.GetAttributeToItemType(row.m_Attribute);
                m_SkillStoneData = data.FindItemDataByType(m_SkillStoneType);
            }
            // Started only after the stone has been set, because the screen reads it through this
            // manager. A null hero is passed on as well; the routine logs it and ends.
            StartRoutine(UpdateScene(hero, session.m_SelectSkillIndex));
        }
        NUserInstance.sm_Instance?.ProcessTutorial();
    }
}
