/*
 * Accepts the selection and update calls for the camp type panel without changing anything.
 */
namespace Quilbrook.Heroes;

public partial class NHeroCampTypeGui : NGuiBase
{
    public void SetSelect(bool selected) { }

    public void UpdateCampData() { }
}
