namespace Rosin.Widgets;

/// <summary>Hears of a pointer going down on the object's touch box, and of that pointer going up, wherever it then is.</summary>
public interface IPressHandler
{
    void OnPress(bool isPressed);
}

/// <summary>Hears of a press that was released on the object.</summary>
public interface IClickHandler
{
    void OnClick();
}

/// <summary>Hears of a second click that follows the first closely.</summary>
public interface IDoubleClickHandler
{
    void OnDoubleClick();
}

/// <summary>Hears of each move of a pointer that went down on the object, in pixels of the layout.</summary>
public interface IDragHandler
{
    void OnDrag(Vector2 delta);
}

/// <summary>Hears of the release that ends a drag.</summary>
public interface IDragEndHandler
{
    void OnDragEnd();
}

/// <summary>Hears of the mouse coming onto the object and leaving it.</summary>
public interface IHoverHandler
{
    void OnHover(bool isOver);
}
