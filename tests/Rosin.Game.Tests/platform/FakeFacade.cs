namespace Rosin.Tests;

/// <summary>The platform's side of the bridge, as a test plays it: it notes each call and answers as told.</summary>
internal sealed class FakeFacade : JavaObject
{
    public List<(string Method, object?[] Args)> Calls { get; } = [];

    /// <summary>Answers a call at once; none returns nothing.</summary>
    public Func<string, object?[], object?>? Returns { get; set; }

    /// <summary>Puts itself in the bridge's place, and makes the bridge.</summary>
    public static FakeFacade Install()
    {
        var facade = new FakeFacade();
        JavaBridge.RegisterClass(FPPlugController.FPFACADE, () => facade);
        _ = FPPlugController.Instance;
        return facade;
    }

    /// <summary>The key that the last call of the method was given first.</summary>
    public string KeyOf(string method) => (string)Calls.FindLast(call => call.Method == method).Args[0]!;

    public int Count(string method) => Calls.Count(call => call.Method == method);

    /// <summary>Answers as the platform does: a message to the bridge's object, which arrives on a later frame.</summary>
    public static void Reply(string key, string method, string param) =>
        JavaBridge.SendMessage(Constants.FENLOPLUS_OBJECT, nameof(FPPlugController.OnEvent), key + "|" + method + "|" + param);

    protected override object? Invoke(string method, object?[] args)
    {
        Calls.Add((method, args));
        return Returns?.Invoke(method, args);
    }
}
