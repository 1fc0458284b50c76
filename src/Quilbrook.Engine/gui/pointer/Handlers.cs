namespace Quilbrook.Engine;

/// <summary>A component that makes its node's widget take the pointer. Only enabled components are told anything.</summary>
public interface IPointerHandler;

/// <summary>Told when the left button goes down on the widget, and when it comes up again, wherever that is.</summary>
public interface IPressHandler : IPointerHandler
{
    void OnPress(bool pressed);
}

/// <summary>Told when the left button goes down and comes up on the widget with no drag in between.</summary>
public interface IClickHandler : IPointerHandler
{
    void OnClick();
}

/// <summary>Told when the pointer comes onto the widget and when it leaves.</summary>
public interface IHoverHandler : IPointerHandler
{
    void OnHover(bool over);
}

/// <summary>Told when the widget has been held for a while without a drag.</summary>
public interface ILongPressHandler : IPointerHandler
{
    /// <returns>True to use the press up, so that its release is no click.</returns>
    bool OnLongPress();
}

/// <summary>Follows a drag that began on the widget or on one below it. The nearest that accepts gets the drag.</summary>
public interface IDragHandler : IPointerHandler
{
    bool AcceptsDrag(Vector2 movement) => true;

    void OnDragStart() { }

    /// <param name="delta">The movement since the last call, in GUI units.</param>
    void OnDrag(Vector2 delta);

    void OnDragEnd() { }
}

/// <summary>Told of the wheel while the pointer is over the widget or one below it.</summary>
public interface IWheelHandler : IPointerHandler
{
    /// <returns>False to pass the turn on to the ancestors.</returns>
    bool OnWheel(float notches);
}
