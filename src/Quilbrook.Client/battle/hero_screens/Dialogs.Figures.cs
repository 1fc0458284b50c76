/*
 * Shows a hero's figure in two dialogs and ties the skill and ability panels to it. NCardInfoDlg
 * does it as a coroutine: UpdateGuiCo lays the effect, waits for BuildPlayer to dress the unit,
 * and then hands its stats over. NPanelHeroDetailDlg does it in OnFrame, once for each time
 * m_NeedUpdate is set.
 */
using Quilbrook.App;
using Quilbrook.Battle;

namespace Quilbrook.Heroes;

// The battle's part of the hero dialogs: the figure of the hero that they show.
public partial class NCardInfoDlg
{
    public NPlayer? m_RewardPlayer;

    public IEnumerator UpdateGuiCo(NCardData? row)
    {
        m_CardData = row;
        if (row is null)
            yield break;
        yield return Wait.EndOfFrame;
        m_ViewPortCam?.Active = false;
        m_RewardCardInfo?.Card_Data = row;
        if (m_PlayerEffSpawn is { } spawn && IAssetSource.Current.LoadAsset<Template>(CardEffectKey) is { } effect)
        {
            var placed = AddChild(spawn, effect);
            placed.LocalPosition = Vector3.Zero;
            // A layer name that is not found gives a negative number, and the layers then stay as
            // they are.
            if (Layers.Named(m_CameraLayer) is >= 0 and var layer)
                spawn.SetLayerDeep(layer);
        }
        // The panels below read the unit's stats, so they have to wait until it has been given the
        // new hero.
        yield return BuildPlayer();
        if (m_RewardPlayer is { } unit)
        {
            m_SkillInven?.Player = unit;
            m_Ability?.Ability = unit.m_Ability;
        }
    }

    public virtual IEnumerator BuildPlayer()
    {
        if (m_CardData is not { } row || m_RewardPlayer is not { } unit)
            yield break;
        // When the model cannot be loaded, this ends before the view camera is turned on, and
        // UpdateGuiCo has already turned it off, so the former figure does not appear.
        if (IAssetSource.Current.LoadAsset<Template>(row.GetModelPath(false)) is not { } model)
        {
            Log.Warning("BuildPlayer model null");
            yield break;
        }
        m_ViewPortCam?.Active = true;
        var hero = new NCardInstance(row) { Level = ShownLevel };
        unit.PutOnShow(hero, model);
        unit.Greet();
        m_CutscenePlayer?.Stop();
        m_CutscenePlayer?.Play();
    }
}

public partial class NPanelHeroDetailDlg
{
    /// <summary>Stands in the dialog itself, and is drawn with the GUI.</summary>
    public required NPlayer m_Player;

    public override void OnClick_Close()
    {
        m_Player.SetFadeModel(true, FadeTime);
        base.OnClick_Close();
    }

    /// <summary>Or the unit would be fetched onto the ground before it has a hero.</summary>
    protected override void OnCreate() => m_Player.m_Ai.m_Navi.Enabled = false;

    protected override void OnFrame()
    {
        // While m_CardInst is null the flag stays set, so the update is put off until a hero
        // arrives.
        if (!m_NeedUpdate || m_CardInst is not { } hero)
            return;
        m_NeedUpdate = false;
        // The figure is dressed before Init, because the info and menu panels take their stats and
        // skills from m_Player.
        m_Player.PutOnShow(hero, IAssetSource.Current.LoadAsset<Template>(hero.GetModelPath()));
        m_Player.StandAtEase();
        if (NManagerBase.sm_BaseInstance is { } scene)
            m_Player.SetRimColor(scene.m_PlayerRimColor, false);
        m_Player.SetFadeModel(false, FadeTime);
        m_CurHeroDetailInfoGui.Init(hero, m_Player);
        m_CurHeroDetailInfoGui.m_BtnFrameObj.Active = false;
        m_CurHeroDetailMenuGui?.Init(hero, m_Player);
    }
}
