namespace Quilbrook.Engine;

/// <summary>Lines its children up from left to right.</summary>
public class Row : Widget
{
    public Row() => Flow = Flow.Row;
}

/// <summary>Lines its children up from top to bottom.</summary>
public class Column : Widget
{
    public Column() => Flow = Flow.Column;
}
