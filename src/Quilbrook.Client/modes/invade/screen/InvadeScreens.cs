using Quilbrook.Net;

namespace Quilbrook.Modes;

/// <summary>What replies change on the invasion's screen: the base, its record, its troops and the ore's dialog.</summary>
public interface IInvadeScreen
{
    void UpdateModeGui();

    /// <summary>Redraws the base's record: its ore, shield and mine.</summary>
    void UpdateInfo();

    void UpdateTroopList();

    /// <summary>Takes away the marks of a hero being placed.</summary>
    void ClearTroopInGuiList();

    void SetDeckInfoGui(NTroopsNo troopsNo, int deckSlot = 0);

    /// <summary>Closes the ore's dialog, if it is open.</summary>
    void CloseGathering();
}

/// <summary>What replies change on an invasion's start dialog.</summary>
public interface IInvadeStartDialog
{
    void ResetAutoCancleTime();

    void UpdateInvadeStartDlg();
}

/// <summary>What replies change on the mine's study.</summary>
public interface IInvadeMineDialog
{
    void UpdateInvadeGatheEnhanceDlg();
}

/// <summary>What replies change on a defence tool's dialog.</summary>
public interface IInvadeToolDialog
{
    void UpdateWeaponEnchant(int lv, int enchant, int evolve);

    void OnClick_Close();
}

/// <summary>What replies change on the base's history.</summary>
public interface IInvadeHistory
{
    void UpdateList();
}
