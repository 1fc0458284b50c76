using Quilbrook.App;
using Quilbrook.Assets;
using Quilbrook.Battle;
using Quilbrook.Heroes;
using Quilbrook.Items;
using Quilbrook.Net;

namespace Quilbrook.Guild;

/// <summary>
/// A hero lent to the guild, opened from the gate page: its figure and detail, its owner and power, and the gate and
/// slot it guards. Those with the right to place troops put it at the gate shown, move it there, or take it off its gate.
/// </summary>
public partial class NPanelGuildHeroDetailDlg : NGuiBase, IGuildHeroDetail
{
    private const float FadeTime = 0.3f;

    public NCardInstance? m_CardInst;
    public required Label m_TxOwnerName;
    public required Label m_TxBattlePower;
    public required Label m_TxTroopGate;
    public required NPlayer m_Player;
    public required Node m_Figure;
    public required Node m_btnTroopInObj;
    public required Node m_btnTroopOutObj;
    public required Node m_btnTroopSwapObj;
    public required NHeroDetailInfoGui m_CurHeroDetailInfoGui;
    public NHeroDetailMenuGui? m_CurHeroDetailMenuGui;

    public static NPanelGuildHeroDetailDlg? sm_Instance => Current<NPanelGuildHeroDetailDlg>.Instance;

    public NCardInstance? CardInst
    {
        get => m_CardInst;
        set => m_CardInst = value;
    }

    public NHeroDetailInfoGui CurHeroDetailInfoGui => m_CurHeroDetailInfoGui;

    public NHeroDetailMenuGui? CurHeroDetailMenuGui => m_CurHeroDetailMenuGui;

    private static NGuildInven? Guilds => NGuildInven.sm_Instance;

    /// <summary>Or the unit would be fetched onto the ground before it has a hero.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        m_Player.m_Ai.m_Navi.Enabled = false;
    }

    protected override void OnStart()
    {
        base.OnStart();
        (m_btnTroopInObj.Active, m_btnTroopOutObj.Active, m_btnTroopSwapObj.Active) = (false, false, false);
        if (m_CardInst is not { } hero)
            return;
        // A hero whose gear and skills have not come yet is drawn when they arrive, and asked for at each opening.
        if (hero.m_DirtyFlag)
            NSession.Request(session => session.Process_GuildCardDetailInfo(hero.Owner_Seq, hero.Card_Seq));
        else
            UpdateGuildHeroDetailDlg();
    }

    /// <summary>The figure stays hidden while an item's dialog covers this one.</summary>
    protected override void OnFrame() => m_Figure.Active = NPanelItemInfoBaseGui.sm_Instance is null;

    public void ShowHero(NCardInstance hero)
    {
        m_CardInst = hero;
        UpdateGuildHeroDetailDlg();
    }

    public void UpdateGuildHeroDetailDlg()
    {
        if (m_CardInst is not { } hero)
            return;
        m_Player.PutOnShow(hero, AssetLoader.LoadAsset<Template>(hero.GetModelPath()));
        m_Player.StandAtEase();
        if (NManagerBase.sm_BaseInstance is { } scene)
            m_Player.SetRimColor(scene.m_PlayerRimColor, false);
        m_Player.SetFadeModel(false, FadeTime);
        BuildDetailGui();
        if (!string.IsNullOrEmpty(hero.Owner_NickName))
            m_TxOwnerName.Text = $"[ffff00]{hero.Owner_NickName}[ffffff]";
        m_TxBattlePower.Text = $"[00ffff]{NCardManager.GetTotalDeckBattleAbility([hero])}[ffffff]";
        var slot = hero.GetDeckSlotPos(TroopType.Troop_GuildGate);
        var gate = (NGuildGate)hero.GetTroopNo(TroopType.Troop_GuildGate);
        m_btnTroopInObj.Active = slot == 0;
        m_btnTroopOutObj.Active = slot != 0;
        m_btnTroopSwapObj.Active = slot != 0 && (int)gate == NConfigManager.LastGuildGate;
        m_TxTroopGate.Text = slot == 0 ? "" : $"{NUtil.Localize(gate.ToString())} - {slot}";
    }

    public void BuildDetailGui()
    {
        if (m_CardInst is not { } hero)
            return;
        m_CurHeroDetailInfoGui.Init(hero, m_Player);
        m_CurHeroDetailInfoGui.m_BtnFrameObj.Active = false;
        m_CurHeroDetailMenuGui?.Init(hero, m_Player);
    }

    /// <summary>Hands the hero to the gate page, whose slots then take it.</summary>
    public void OnClick_TroopIn()
    {
        if (MayPlace() && m_CardInst is { } hero)
        {
            NSession.sm_Session?.m_SelectCardGuid = NEncoder.ULongToStr(hero.Card_Seq);
            NPanelGuildGateManagementDlg.sm_Instance?.UpdateGuildTroopIn();
        }
        OnClick_Close();
    }

    public void OnClick_TroopSwap() => OnClick_TroopIn();

    public void OnClick_TroopOut()
    {
        if (MayPlace() && m_CardInst is { } hero)
            NSession.Request(session => session.Process_GuildTroopOut(hero.Card_Seq));
        OnClick_Close();
    }

    public override void OnClick_Close()
    {
        m_Player.SetFadeModel(true, FadeTime);
        base.OnClick_Close();
    }

    private static bool MayPlace()
    {
        if (Guilds?.WarState == NGuildWarState.War)
            NOkMessageBox.Notify("Cant_Gate_Deck_In_War");
        else if (Guilds?.HaveAuthority(NGuildAuthority.SendTroop) != true)
            NOkMessageBox.Notify("ERROR_GUILD_PERMISSION");
        else
            return true;
        return false;
    }
}
