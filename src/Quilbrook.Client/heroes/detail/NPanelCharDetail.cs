using Quilbrook.App;

namespace Quilbrook.Heroes;

/// <summary>A flat sheet of a unit's hero that a chat line links to: picture, stars, name, level, troop and eighteen stats.</summary>
public partial class NPanelCharDetail : NGuiBase, ICharDetail
{
    public static NPanelCharDetail? sm_Instance => Current<NPanelCharDetail>.Instance;

    /// <summary>The unit that a chat link made for the panel, which goes when the panel closes.</summary>
    public static Node? m_ChatCharObj;

    public Node? m_StarGroup;
    public Sprite? m_spCardPic;
    public Label? m_TxEnhance;
    public Label? m_TxLevel;
    public Label? m_TxTroop;
    public Label? m_TxCardName;
    public Label? m_TxCardLevel;

    // The value of each stat and its bonus.
    public Label? m_TxLife,
        m_TxLifeAdd,
        m_TxMana,
        m_TxManaAdd,
        m_TxAd,
        m_TxAdAdd,
        m_TxAp,
        m_TxApAdd;
    public Label? m_TxArmor,
        m_TxArmorAdd,
        m_TxResist,
        m_TxResistAdd,
        m_TxAttSpeed,
        m_TxAttSpeedAdd;
    public Label? m_TxCriChance,
        m_TxCriChanceAdd,
        m_TxCriDamage,
        m_TxCriDamageAdd,
        m_TxSpeed,
        m_TxSpeedAdd;
    public Label? m_TxAdSucking,
        m_TxAdSuckingAdd,
        m_TxApSucking,
        m_TxApSuckingAdd,
        m_TxArmorPass,
        m_TxArmorPassAdd;
    public Label? m_TxMagicPass,
        m_TxMagicPassAdd,
        m_TxCooling,
        m_TxCoolingAdd,
        m_TxStrong,
        m_TxStrongAdd;
    public Label? m_TxRegenLife,
        m_TxRegenLifeAdd,
        m_TxRegenMana,
        m_TxRegenManaAdd;

    public void StartReflash() => StartRoutine(ReflashPanelCharDetailCo());

    public IEnumerator ReflashPanelCharDetailCo()
    {
        UpdateNPanelCharDetail(m_Player);
        yield return null;
    }

    public override void OnClick_Close()
    {
        m_ChatCharObj?.Destroy();
        m_ChatCharObj = null;
        base.OnClick_Close();
    }

    private static (string, string) Plain(float value, float bonus) => ($"{value}", bonus > 0 ? $"+{bonus}" : "");

    private static (string, string) Percent(float value, float bonus) => ($"{value}%", bonus > 0 ? $"+{bonus}%" : "");

    /// <summary>A share kept as a fraction of 1.</summary>
    private static (string, string) Share(float value, float bonus) => ($"{value * 100}%", bonus > 0 ? $"+{bonus * 100}%" : "");
}
