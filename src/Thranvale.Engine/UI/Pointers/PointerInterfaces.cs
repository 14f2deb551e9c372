namespace Thranvale.Engine.UI;

/// <summary>A component that makes its widget take the pointer. Events go to the nearest one at or above the hit.</summary>
public interface IPointerTarget;

/// <summary>Positions are window pixels.</summary>
public interface IPressHandler : IPointerTarget
{
    void OnPress(Vector2 position);

    /// <param name="isClick">The pointer is still over it, and no drag took the press away.</param>
    void OnRelease(Vector2 position, bool isClick);
}

public interface IHoverHandler : IPointerTarget
{
    void OnHover(bool isOver);
}

public interface IDragHandler : IPointerTarget
{
    /// <summary>False passes a drag that sets off this way to the next handler above.</summary>
    bool TakesDrag(Vector2 direction) => true;

    void OnDrag(Vector2 position, Vector2 delta);

    void OnDragEnd() { }
}

public interface IWheelHandler : IPointerTarget
{
    /// <summary>False passes it to the next handler above.</summary>
    bool OnWheel(float notches);
}
