namespace Quilbrook.Items;

public partial class NItemDevilCristal : NGuiBase;
