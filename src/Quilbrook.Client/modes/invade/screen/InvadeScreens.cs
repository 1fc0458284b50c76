namespace Quilbrook.Modes;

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
