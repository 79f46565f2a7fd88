namespace Rosin.Widgets;

/// <summary>A rectangle of the interface, in pixels. On its own it draws nothing, but its alpha fades everything beneath it.</summary>
public class Widget : Component
{
    private int _width = 100;
    private int _height = 100;
    private Pivot _pivot = Pivot.Center;
    private BoxCollider? _touchBox;

    public virtual int Width
    {
        get => _width;
        set
        {
            _width = Math.Max(value, MinWidth);
            FitTouchBox();
        }
    }

    public virtual int Height
    {
        get => _height;
        set
        {
            _height = Math.Max(value, MinHeight);
            FitTouchBox();
        }
    }

    public virtual int MinWidth => 0;

    public virtual int MinHeight => 0;

    /// <summary>The point of the rectangle that sits on the object's position.</summary>
    public Pivot Pivot
    {
        get => _pivot;
        set
        {
            _pivot = value;
            FitTouchBox();
        }
    }

    /// <summary>Order within the panel: higher is in front. Equal depths keep the order of the hierarchy.</summary>
    public int Depth { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Whether what was drawn before it is blurred before it is drawn, as under the shade of a dialog.</summary>
    public bool BlursBehind { get; set; }

    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    /// <summary>The rectangle in the object's own space.</summary>
    public Box LocalBox
    {
        get
        {
            Vector2 pivot = Pivot.Fraction();
            return new Box(-pivot.X * Width, -pivot.Y * Height, (1 - pivot.X) * Width, (1 - pivot.Y) * Height);
        }
    }

    /// <summary>Whether the widget is moved onto whole screen pixels when drawn, which keeps thin strokes sharp.</summary>
    internal virtual bool SnapsToPixels => false;

    public void SetSize(int width, int height)
    {
        Width = width;
        Height = height;
    }

    /// <summary>Gives the widget the size that its content was made for.</summary>
    public virtual void UseNaturalSize()
    {
    }

    /// <summary>Gives the object a touch box that keeps the widget's size.</summary>
    public BoxCollider MakeTouchable()
    {
        _touchBox = Owner.GetOrAdd<BoxCollider>();
        FitTouchBox();
        return _touchBox;
    }

    /// <summary>Adds the widget's quads, in its own space.</summary>
    /// <param name="quads">Receives the quads.</param>
    /// <param name="tint">The widget's colour with the alpha of everything above it.</param>
    /// <param name="density">Screen pixels to a pixel of the layout.</param>
    public virtual void Draw(QuadList quads, Color tint, float density)
    {
    }

    private void FitTouchBox()
    {
        if (_touchBox != null)
        {
            Box box = LocalBox;
            _touchBox.Center = box.Center;
            _touchBox.Size = new Vector3(box.Width, box.Height, 0);
        }
    }
}
