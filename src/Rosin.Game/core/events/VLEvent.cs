using System.Reflection;

namespace Rosin;

/// <summary>A list of observers, called in the order they were added. A dispatch keeps the list that it started with.</summary>
public sealed class VLEvent
{
    private EventHandler[] Handler = [];

    public VLEvent()
    {
    }

    public VLEvent(EventHandler? observer) => Add(observer, false);

    /// <param name="observer">The handler to add; a duplicate is silently refused.</param>
    /// <param name="bCheckInstance">
    /// True: only the same method of the same object is a duplicate. False: so is any handler of the same name and signature.
    /// </param>
    public void Add(EventHandler? observer, bool bCheckInstance = false)
    {
        if (observer != null && !(bCheckInstance ? IsAddEvent(observer) : HasNamesake(observer)))
        {
            Handler = [.. Handler, observer];
        }
    }

    public void Del(EventHandler? observer)
    {
        int index = Array.IndexOf(Handler, observer);
        if (index >= 0)
        {
            Handler = [.. Handler.AsSpan(0, index), .. Handler.AsSpan(index + 1)];
        }
    }

    public void Clear() => Handler = [];

    public bool IsAddEvent() => Handler.Length > 0;

    public bool IsAddEvent(EventHandler? observer) => Array.IndexOf(Handler, observer) >= 0;

    /// <summary>Calls the observers; without <paramref name="args"/> they get null as their argument.</summary>
    public void CallBack(object? sender, EventArgs? args = null)
    {
        foreach (EventHandler observer in Handler)
        {
            observer(sender, args!);
        }
    }

    /// <summary>Calls the observers with the value packed in a <see cref="VLEventParam{T}"/>, unless it is packed already.</summary>
    public void CallBack<T>(object? sender, T value)
    {
        if (IsAddEvent())
        {
            EventArgs? args = typeof(T).IsAssignableTo(typeof(EventArgs)) ? value as EventArgs : new VLEventParam<T>(value);
            CallBack(sender, args: args);
        }
    }

    private bool HasNamesake(EventHandler newcomer)
    {
        // A delegate is slow to name its method, and most lists are empty when a handler is added.
        if (Handler.Length == 0)
        {
            return false;
        }

        MethodInfo method = newcomer.Method;
        foreach (EventHandler observer in Handler)
        {
            if (observer.Method.Name == method.Name && observer.Method.ToString() == method.ToString())
            {
                return true;
            }
        }

        return false;
    }
}
