using Quilbrook.App;

namespace Quilbrook.User;

/// <summary>Translates the items of the pick list on its node, which the template gives as text keys.</summary>
public partial class NGUIPopupListI2Localize : Component
{
    public bool m_AutoInit = true;
    public Signal OnUpdate = new();

    public void Init()
    {
        if (Node.Get<PickList>() is not { } list)
            return;

        var chosen = list.Value;
        list.Items = list.Items.ConvertAll(key => NUtil.Localize(key));
        list.Value = chosen == "" ? list.Items.FirstOrDefault("") : NUtil.Localize(chosen);
        OnUpdate.Raise();
    }

    protected override void OnStart()
    {
        if (m_AutoInit)
            Init();
    }
}
