namespace Rosin.Widgets;

/// <summary>The handlers of a widget's event. They run in order over a snapshot, so a handler may change the list.</summary>
[CopiedWithOwner]
public sealed class CallbackList
{
    private readonly List<Action> _callbacks = [];

    private bool _isRunning;

    public int Count => _callbacks.Count;

    public void Add(Action? callback)
    {
        if (callback != null)
        {
            _callbacks.Add(callback);
        }
    }

    /// <summary>Makes this the only handler.</summary>
    public void Set(Action? callback)
    {
        Clear();
        Add(callback);
    }

    public bool Remove(Action callback) => _callbacks.Remove(callback);

    public bool Contains(Action callback) => _callbacks.Contains(callback);

    public void Clear() => _callbacks.Clear();

    /// <summary>Runs the handlers, unless this list is running them already: a handler that changes its widget again starts no second round.</summary>
    public void InvokeOnce()
    {
        if (_isRunning)
        {
            return;
        }

        _isRunning = true;
        try
        {
            Invoke();
        }
        finally
        {
            _isRunning = false;
        }
    }

    public void Invoke()
    {
        foreach (Action callback in _callbacks.ToArray())
        {
            if (callback.Target is not EngineObject owner || owner != null)
            {
                callback();
            }
        }
    }
}
