namespace Rosin.Widgets;

/// <summary>What a tween does at its end.</summary>
public enum TweenStyle
{
    Once,
    Loop,
    PingPong,
}

/// <summary>Moves a value of its object between two ends. It plays while it is enabled, and disables itself when it is done.</summary>
public abstract class Tween : Component
{
    private float? _delayLeft;

    public float Duration { get; set; } = 1;

    public float Delay { get; set; }

    public TweenStyle Style { get; set; }

    public Easing Easing { get; set; }

    /// <summary>Reshapes the eased progress.</summary>
    public Curve? Curve { get; set; }

    public bool IgnoresTimeScale { get; set; } = true;

    /// <summary>The share of the duration that has been played.</summary>
    public float Factor { get; set; }

    public bool IsReversed { get; private set; }

    public CallbackList OnFinished { get; } = new();

    /// <summary>A number by which tweens that play together can be picked out.</summary>
    public int Group { get; set; }

    public void PlayForward() => Play(true);

    public void PlayReverse() => Play(false);

    /// <summary>Plays on from where the tween is.</summary>
    public void Play(bool forward)
    {
        IsReversed = !forward;
        Enabled = true;
    }

    /// <summary>Goes back to the end that the current direction starts from.</summary>
    public void ResetToBeginning()
    {
        _delayLeft = null;
        Sample(IsReversed ? 1 : 0);
    }

    public void Restart()
    {
        PlayForward();
        ResetToBeginning();
    }

    /// <summary>Takes a curve, unless there is none or it has no keys.</summary>
    public void Follow(Curve? curve) => Curve = curve is { Keys.Count: > 0 } ? curve : Curve;

    public void Sample(float factor)
    {
        Factor = factor;
        float eased = Easing.Apply(factor);
        Apply(Curve?.Evaluate(eased) ?? eased);
    }

    protected abstract void Apply(float share);

    protected override void OnDisable() => _delayLeft = null;

    protected override void OnFrame()
    {
        float seconds = IgnoresTimeScale ? Time.UnscaledDelta : Time.Delta;
        _delayLeft = (_delayLeft ?? Delay) - seconds;
        if (_delayLeft > 0)
        {
            return;
        }

        float step = Duration > 0 ? seconds / Duration : 1;
        float factor = Factor + (IsReversed ? -step : step);
        if (IsReversed ? factor > 0 : factor < 1)
        {
            Sample(factor);
        }
        else if (Style == TweenStyle.Once)
        {
            Sample(Maths.Clamp01(factor));
            Enabled = false;
            OnFinished.Invoke();
        }
        else
        {
            IsReversed ^= Style == TweenStyle.PingPong;
            Sample(Style == TweenStyle.Loop ? Maths.Repeat(factor, 1) : Maths.PingPong(factor, 1));
        }
    }
}

/// <summary>A tween of one kind of value.</summary>
public abstract class Tween<T> : Tween
    where T : struct
{
    public T From { get; set; }

    public T To { get; set; }

    public abstract T Value { get; set; }

    /// <summary>
    /// Takes over the object's tween of a kind and plays it once from the present value. No duration applies the end at once.
    /// </summary>
    protected static TTween Begin<TTween>(SceneObject target, float duration, T to)
        where TTween : Tween<T>, new()
    {
        TTween tween = target.GetOrAdd<TTween>();
        tween.From = tween.Value;
        tween.To = to;
        tween.Duration = duration;
        tween.Delay = 0;
        tween.Style = TweenStyle.Once;
        tween.Easing = Easing.Linear;
        tween.Curve = null;
        tween.OnFinished.Clear();
        tween.Restart();
        if (duration <= 0)
        {
            tween.Sample(1);
            tween.Enabled = false;
        }

        return tween;
    }
}
