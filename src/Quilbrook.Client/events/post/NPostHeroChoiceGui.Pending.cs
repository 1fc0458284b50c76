/*
 * Keeps a picked card that callers can set, while both methods that take a pick do nothing.
 */
namespace Quilbrook.Events;

public partial class NPostHeroChoiceGui : NGuiBase
{
    public static NPostHeroChoiceGui? sm_Instance => Current<NPostHeroChoiceGui>.Instance;

    public NUpdateCardInstInfo? m_SelectCard;

    public void SetSelectCard(NUpdateCardInstInfo card) { }

    public void SetChoiseCardInfo(int cardIndex) { }
}
