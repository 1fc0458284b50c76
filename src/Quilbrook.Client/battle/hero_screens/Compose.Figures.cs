/*
 * Keeps the owner and material picks of two compose screens in step with the figures that Manager
 * holds. In the first screen SetOwnerCard records the owner and stands its figure through
 * BuildModel, and IsOwnerCard undoes both picks when the same hero comes again. The second screen
 * stands a hero made from a table row, and SetShader switches that figure between its grey and its
 * normal look.
 */
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;

namespace Quilbrook.Heroes;

// The battle's part of the compose screens: the figures of the hero and its material, which the picks stand.
public partial class NSceneHeroComposeGui
{
    public void SetOwnerCard(NCardInstance? info)
    {
        if (Manager is not { } manager)
            return;
        if (info is null)
        {
            manager.m_SelectCharacter.ClearModel();
            m_OwnerCard = null;
            HeroListReset();
            return;
        }
        m_OwnerCard = info;
        m_HeroInven?.HideTopMenu(NUtil.Localize("Label_Reborn_MaterialHero"));
        ShowCard(m_selectCardInfo, info);
        BuildModel(manager.m_SelectCharacter, info);
        SetHeroInven(false);
        ShowOwner();
        UpdateGui();
    }

    /// <summary>A second tap on the owner gives it back, and the material with it.</summary>
    public bool IsOwnerCard(NCardInstance info)
    {
        // Matched by Card_Seq, so a second copy of the same card with another number does not
        // count as the owner.
        if (m_OwnerCard?.Card_Seq != info.Card_Seq)
            return false;
        Manager?.m_SelectCharacter.ClearModel();
        // The material's selection mark has to go while m_MatCard still names it, since the field
        // is emptied next.
        if (m_MatCard is { } material)
            m_HeroInven?.FindCharCardGui(material)?.SetSelected(false, true);
        m_MatCard = null;
        Manager?.m_MaterialCharacter.ClearModel();
        ResetOwner();
        HeroListReset();
        return true;
    }

    public void ResetOwner()
    {
        ShowSide(null, m_selectHeroGrade, m_lbSelectName, m_lbSelectLevel, m_spSelectAtt, m_lbSelectClass);
        m_lbComposeGold?.Text = NUtil.Grouped(0);
        ShowCard(m_selectCardInfo, null);
        Manager?.m_SelectCharacter.ClearModel();
        m_OwnerCard = null;
    }

    private void ClearMaterial()
    {
        Manager?.m_MaterialCharacter.ClearModel();
        m_MatCard = null;
    }

    private static void BuildModel(NPlayer? unit, NCardInstance hero)
    {
        if (unit is null)
            return;
        // The unit must have its hero before the social animation is asked for; without loaded
        // constants animation 1 is used.
        unit.StandAs(hero);
        unit.m_Ai.AniState_Social(NConstants.sm_Instance?.Social_Intro ?? 1);
    }
}

public partial class NSceneHeroSpecialComposeGui
{
    public void SetSelectCard(NCardData? cardData)
    {
        if (cardData is not null && NHeroSpecialComposeInvenGui.sm_Instance is { } list)
        {
            // A row that the list refuses is handled as no row at all: the figure is cleared below
            // and UpdateGui gets null. If the list itself is missing, the row still reaches
            // UpdateGui but no figure is built.
            if (!list.CheckComposeInst(cardData.m_CardIndex))
                cardData = null;
            else
            {
                ShowCard(cardData);
                if (Manager?.m_SelectCharacter is { } unit)
                {
                    unit.StandAs(new NCardInstance(cardData));
                    unit.m_Ai.AniState_Social(NConstants.sm_Instance?.Social_Intro ?? 1);
                }
            }
        }
        if (cardData is null)
            Manager?.m_SelectCharacter.ClearModel();
        UpdateGui(cardData);
    }

    public void SetShader(bool isRecover)
    {
        if (Manager?.m_SelectCharacter is not { } unit)
            return;
        if (isRecover)
            unit.RecoverShader();
        else
            unit.SetGrayShader();
    }
}
