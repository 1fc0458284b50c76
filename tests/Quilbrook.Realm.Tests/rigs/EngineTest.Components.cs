namespace Quilbrook.Tests;

public abstract partial class EngineTest
{
    /// <summary>What the realm's process registers, so that its tests build the heroes' models as it does.</summary>
    static partial void RegisterComponents() => Quilbrook.Realm.Program.RegisterComponents();
}
