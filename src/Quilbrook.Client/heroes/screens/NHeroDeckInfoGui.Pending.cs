namespace Quilbrook.Heroes;

public partial class NHeroDeckInfoGui : Component
{
}
