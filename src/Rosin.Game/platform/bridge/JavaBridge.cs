namespace Rosin;

/// <summary>
/// The game's way into the platform's own side. Objects are made by class name and called by method name with boxed
/// arguments, as the platform's call bridge does it; answers come back as text messages to a named scene object.
/// </summary>
public static class JavaBridge
{
    private static readonly Dictionary<string, Func<JavaObject>> Classes = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, Func<object?>> StaticFields = new(StringComparer.Ordinal);

    /// <summary>Makes a class known under its full name.</summary>
    public static void RegisterClass(string className, Func<JavaObject> construct) => Classes[className] = construct;

    public static void RegisterStaticField(string className, string field, Func<object?> read) =>
        StaticFields[className + "." + field] = read;

    /// <exception cref="InvalidOperationException">No such class is known.</exception>
    public static JavaObject Construct(string className) =>
        Classes.TryGetValue(className, out Func<JavaObject>? construct)
            ? construct()
            : throw new InvalidOperationException("java.lang.ClassNotFoundException: " + className);

    /// <summary>None when the class or its field is unknown.</summary>
    public static object? GetStatic(string className, string field) =>
        StaticFields.TryGetValue(className + "." + field, out Func<object?>? read) ? read() : null;

    /// <summary>
    /// Delivers a text to the method of that name on the first component of the named object, on the main thread and in
    /// a later frame, never inside the caller's own call. Safe from any thread.
    /// </summary>
    public static void SendMessage(string objectName, string method, string message) =>
        MainThread.Post(() => Deliver(objectName, method, message));

    private static void Deliver(string objectName, string method, string message)
    {
        SceneObject? target = SceneObject.Find(objectName);
        if (target == null)
        {
            Log.Warning("SendMessage: no object " + objectName);
            return;
        }

        foreach (Component component in target.Components)
        {
            if (component is IJavaMessageReceiver && ((IJavaMessageReceiver)component).Receive(method, message))
            {
                return;
            }
        }

        Log.Warning("SendMessage: " + objectName + " has no method " + method);
    }
}

/// <summary>A component that takes messages from the platform's side by method name.</summary>
public interface IJavaMessageReceiver
{
    /// <summary>False when it has no method of that name.</summary>
    bool Receive(string method, string message);
}

/// <summary>An object on the platform's side, called by method name.</summary>
public abstract class JavaObject
{
    /// <summary>Calls a method that returns nothing.</summary>
    public void Call(string method, params object?[] args) => Invoke(method, args);

    /// <summary>Calls a method that returns a boolean, an integer or a text.</summary>
    /// <exception cref="InvalidCastException">The method returns another kind of value.</exception>
    public T Call<T>(string method, params object?[] args) => (T)Invoke(method, args)!;

    /// <exception cref="MissingMethodException">There is no such method.</exception>
    protected abstract object? Invoke(string method, object?[] args);
}
