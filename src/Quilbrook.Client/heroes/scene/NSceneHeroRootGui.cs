using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.Heroes;

/// <summary>The hero scene's screen as the rest of the game knows it: its mode, and the buttons that every form of it has.</summary>
public abstract partial class NSceneHeroRootGui : NSceneRootGuiBase, IHeroScreen
{
    public Template? m_HeroSellRewardGui;

    /// <summary>Active only in the detail view.</summary>
    public Node? m_DetailModeCollider;
    public Label? m_HeroCampType;
    public Label? m_HeroCampLevel;
    public NHeroDetailMode m_HeroDetailMode;

    public static NSceneHeroRootGui? sm_Instance => Current<NSceneHeroRootGui>.Instance;

    public NHeroDetailMode HeroDetailMode => m_HeroDetailMode;

    protected bool IsDetail => m_HeroDetailMode == NHeroDetailMode.Detail;

    public abstract void OpenDeckEditdlg();

    /// <summary>Switches between the deck and the selected hero. Asked for the detail again, it shows the newly selected hero.</summary>
    public abstract void SetHeroDetailMode(NHeroDetailMode openDetailMode);

    /// <summary>Enters the detail view with a cut.</summary>
    public abstract void SetHeroDetailMode_Detail();

    /// <summary>Builds the detail view of the selected hero, or removes it outside that mode.</summary>
    public abstract void BuildDetailGui();

    /// <summary>Draws the open panels again after a hero has changed.</summary>
    public abstract void UpdateGui();

    public abstract void ToggleAbility();

    /// <summary>False when no stat panel was open.</summary>
    public abstract bool CloseAbility();

    public abstract void OpenItemInven();

    public abstract bool CheckOpenInven();

    /// <summary>The selected hero's time limit has been lifted.</summary>
    public abstract void UpdateUnLockGui();

    public abstract void UpdateCampType();

    public abstract void HeroLock(bool show, NCardInstance? cardInst);

    public void ChangeToLobby() => NHeroManager.sm_Instance?.ChangeToPreStage();

    public void ChangeToItem() => NHeroManager.sm_Instance?.ChangeToItem();

    public void OnClick_Recommend() => NOkMessageBox.Notify("Message_Common_ComingSoon");

    public void OnClick_OpenCampSelectDlg() =>
        Dialogs.Open<NPanelHeroCamp>(
            NSession.sm_Session?.m_SceneStage == NSceneStage.SceneStage_ArenaDeck
                ? NConstants.NPanelHeroArenaCamp_Path
                : NConstants.NPanelHeroCamp_Path
        );

    public void OnClick_GameView()
    {
        NSession.sm_Session?.m_SelectCardLevel = -1;
        NHeroManager.sm_Instance?.ChangeToGameView();
    }

    /// <summary>The manager refuses an empty deck itself.</summary>
    public void OnClick_GameView_troop() => OnClick_GameView();

    public partial void OpenSellRewardGui(long oldGold, long newGold);
}
