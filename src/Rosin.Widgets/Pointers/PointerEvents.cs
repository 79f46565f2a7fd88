namespace Rosin.Widgets;

/// <summary>Passes what pointers do to an object on to callbacks, for touch areas that need none of a button's looks.</summary>
public class PointerEvents : Component, IPressHandler, IClickHandler, IHoverHandler
{
    public CallbackList OnPressed { get; } = new();

    public CallbackList OnReleased { get; } = new();

    public CallbackList OnClick { get; } = new();

    public CallbackList OnHovered { get; } = new();

    void IPressHandler.OnPress(bool isPressed) => (isPressed ? OnPressed : OnReleased).Invoke();

    void IClickHandler.OnClick() => OnClick.Invoke();

    void IHoverHandler.OnHover(bool isOver)
    {
        if (isOver)
        {
            OnHovered.Invoke();
        }
    }
}
