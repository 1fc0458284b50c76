namespace Quilbrook.Heroes;

public partial class NCardInstance;
