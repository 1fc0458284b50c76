/*
 * Gives callers the successor scene's manager through its nullable current instance. The last
 * successor point and level are static, so they outlive any one instance; IsAddtiveMat answers
 * false and the other methods do nothing.
 */
namespace Quilbrook.Heroes;

public partial class NSuccessorManager : NManagerBase
{
    public static NSuccessorManager? sm_Instance => Current<NSuccessorManager>.Instance;

    public static int sm_LastSuccessorPoint { get; set; }

    public static int sm_LastSuccessorLevel { get; set; }

    public bool IsAddtiveMat(NCardInstance hero) => false;

    public void AddMatPlayer(NCardInstance hero) { }

    public void RemoveMatPlayer(NCardInstance hero) { }

    public void BackUp_MaterialCards() { }

    public void StartEnhancePresent(bool isLevelUp) { }

    public void ChangeToPreSceneStage() { }
}
