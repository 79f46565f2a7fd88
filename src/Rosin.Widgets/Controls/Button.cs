namespace Rosin.Widgets;

/// <summary>The look of a button.</summary>
public enum ButtonState
{
    Normal,
    Hover,
    Pressed,
    Disabled,
}

/// <summary>Makes the object's touch box a button, which tints a widget by its state and reports presses and clicks.</summary>
public class Button : Component, IPressHandler, IClickHandler, IHoverHandler
{
    private bool _isHovered;

    /// <summary>The widget that takes the colours.</summary>
    public Widget? Target { get; set; }

    public Color NormalColor
    {
        get;
        set
        {
            field = value;
            SetState(State);
        }
    } = Color.White;

    /// <summary>A look without a colour of its own is derived from the normal one.</summary>
    public Color? HoverColor { get; set; }

    public Color? PressedColor { get; set; }

    public Color? DisabledColor { get; set; }

    /// <summary>The picture of a target sprite in the normal look, for a button whose pressed look is a picture of its own.</summary>
    public string? NormalSprite { get; set; }

    /// <summary>The picture of a target sprite while the button is held; without one, holding only tints it.</summary>
    public string? PressedSprite { get; set; }

    /// <summary>What shrinks a little while the button is held.</summary>
    public Transform? Face { get; set; }

    public bool IsSilent { get; set; }

    public ButtonState State { get; private set; }

    public CallbackList OnClick { get; } = new();

    public CallbackList OnPressed { get; } = new();

    public CallbackList OnReleased { get; } = new();

    /// <summary>Whether the button takes touches. Setting it switches the touch box and the look.</summary>
    public bool IsEnabled
    {
        get
        {
            BoxCollider? touchBox = Get<BoxCollider>();
            return Enabled && (touchBox == null || touchBox.Enabled);
        }

        set
        {
            Component? touchBox = Get<BoxCollider>();
            (touchBox == null ? this : touchBox).Enabled = value;
            if (value == (State == ButtonState.Disabled))
            {
                SetState(value ? ButtonState.Normal : ButtonState.Disabled);
            }
        }
    }

    /// <summary>Changes the look only.</summary>
    public void SetState(ButtonState state)
    {
        const float PressedScale = 0.96f;
        State = state;
        if (Target != null)
        {
            Target.Color = ColorOf(state);
        }

        var picture = Target as Sprite;
        if (picture != null && NormalSprite != null)
        {
            picture.SpriteName = state == ButtonState.Pressed && PressedSprite != null ? PressedSprite : NormalSprite;
        }

        if (Face != null)
        {
            Face.LocalScale = Vector3.One * (state == ButtonState.Pressed ? PressedScale : 1);
        }
    }

    public void OnPress(bool isPressed)
    {
        if (!Enabled)
        {
            return;
        }

        React(isPressed ? ButtonState.Pressed : _isHovered ? ButtonState.Hover : ButtonState.Normal);
        (isPressed ? OnPressed : OnReleased).Invoke();
    }

    public void OnHover(bool isOver)
    {
        _isHovered = isOver;
        if (State != ButtonState.Pressed)
        {
            React(isOver ? ButtonState.Hover : ButtonState.Normal);
        }
    }

    void IClickHandler.OnClick()
    {
        if (!Enabled || State == ButtonState.Disabled)
        {
            return;
        }

        if (!IsSilent)
        {
            WidgetSound.PlayClick();
        }

        OnClick.Invoke();
    }

    protected override void OnDisable()
    {
        _isHovered = false;
        React(ButtonState.Normal);
    }

    private void React(ButtonState state)
    {
        if (State != ButtonState.Disabled && State != state)
        {
            SetState(state);
        }
    }

    private Color ColorOf(ButtonState state) => state switch
    {
        ButtonState.Hover => HoverColor ?? Towards(Color.White, 0.16f),
        ButtonState.Pressed => PressedColor ?? Towards(Color.Black, 0.2f),
        ButtonState.Disabled => DisabledColor ?? Towards(new Color(0.45f, 0.48f, 0.54f, 1), 0.8f) with { A = NormalColor.A * 0.55f },
        _ => NormalColor,
    };

    private Color Towards(Color other, float share) => Color.Lerp(NormalColor, other, share) with { A = NormalColor.A };
}
