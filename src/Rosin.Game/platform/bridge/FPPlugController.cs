/*
 * Connects the game to the platform account service through a single component and a single facade
 * object, both set up when Instance is first read. An outgoing call stores its handler under a
 * fresh key and sends that key; the answer arrives through Receive, whose OnEvent finds the
 * handler, runs it and then drops the key. OnEvent2 gathers the chunks of a long answer and hands
 * the joined text to OnEvent. Messages under the key "main" go to the handler properties and
 * events instead. The maps and the facade are static, so they do not depend on a particular
 * component instance. ScaleTexture stands apart from this traffic.
 */
using System.Globalization;

namespace Rosin;

/// <summary>
/// The game's end of the bridge to the platform account service. It owns the service's one facade object, sends every
/// call out to it by method name, and routes each text answer back to the handler that waits under the answer's key.
/// </summary>
public sealed partial class FPPlugController : Component, IJavaMessageReceiver
{
    public const string MAIN_CLASS = "com.rosin.player.GamePlayer";
    public const string FPFACADE = "com.rosin.fenloplus.FPFacade";
    public const string PERMISSION_PREFIX = "android.permission.";
    public const int TEXTURE_LIMIT = 300;

    /// <summary>The key of a message that the service sends on its own, with nobody waiting.</summary>
    private const string MainKey = "main";

    private static readonly Dictionary<string, FPEventHandler> handlerMap = [];
    /// <summary>
    /// Outer key is the answer's key joined to its method, inner key the zero-based chunk number.
    /// An entry lives until as many chunks have come as the chunk just received announces.
    /// </summary>
    private static readonly Dictionary<string, Dictionary<int, string>> splitMsgsMap = [];
    private static FPPlugController? _instance;
    private static JavaObject? fpFacade;

    /// <summary>
    /// Raised by DispatchMain, so it fires for messages under the key "main" and not for an answer
    /// to a waiting handler.
    /// </summary>
    public event FPEventHandler.OnListener? OnViewClose;

    public event FPEventHandler.OnListener? OnViewError;

    public event FPEventHandler.OnListener? OnReceiveNotification;

    public static FPPlugController Instance
    {
        get
        {
            if (_instance == null)
            {
                SceneObject? holder = SceneObject.Find(Constants.FENLOPLUS_OBJECT);
                if (holder == null)
                {
                    holder = new SceneObject(Constants.FENLOPLUS_OBJECT);
                }

                // Reuses a component already attached to the object, since JavaBridge delivers to
                // the first receiver that accepts a message and a second one would be passed over.
                FPPlugController? found = holder.Get<FPPlugController>();
                _instance = found != null ? found : holder.Add<FPPlugController>();
                // Messages are delivered by looking up this object's name, so it has to outlive
                // the scene in which it was made.
                KeepAcrossScenes(holder);
                _initialize();
            }

            return _instance;
        }
    }

    public FPEventHandler? OnLogin { get; set; }

    public FPEventHandler? OnLogout { get; set; }

    public FPEventHandler? OnCheckPublisherPolicy { get; set; }

    /// <summary>Set by no operation; it stays empty unless a caller assigns it.</summary>
    public FPEventHandler? OnRequest { get; set; }

    /// <summary>The handlers still waiting for an answer.</summary>
    internal static int WaitingCount => handlerMap.Count;

    bool IJavaMessageReceiver.Receive(string method, string message)
    {
        switch (method)
        {
            case nameof(OnEvent):
                OnEvent(message);
                return true;
            case nameof(OnEvent2):
                OnEvent2(message);
                return true;
            default:
                // False lets JavaBridge try the object's next component, and log a warning if none
                // accepts the method.
                return false;
        }
    }

    /// <summary>A whole answer: key, method and parameter text joined by "|". The parameter may hold "|" itself.</summary>
    public void OnEvent(string msg)
    {
        int first = msg.IndexOf('|', StringComparison.Ordinal);
        // Only the first two bars separate. In "k1|onLogin|a|b" they stand at 2 and 10, giving key
        // "k1", method "onLogin" and parameter "a|b".
        int second = first < 0 ? -1 : msg.IndexOf('|', first + 1);
        if (second < 0)
        {
            ParseError(msg, "the answer has no key and method");
            return;
        }

        string key = msg[..first];
        string method = msg[(first + 1)..second];
        string param = msg[(second + 1)..];
        if (handlerMap.TryGetValue(key, out FPEventHandler? handler))
        {
            // A listener's failure reaches the engine, and the key stays for now.
            invokeCallback(method, param, handler);
            handlerMap.Remove(key);
            return;
        }

        // Logged for "main" messages too, before they are dispatched. An answer whose key is
        // empty, or was already used, ends here and reaches no handler.
        FPUtils.LogWarning("Unregistered callback handler: " + method);
        if (key == MainKey)
        {
            DispatchMain(method, param);
        }
    }

    /// <summary>One chunk of a long answer: key, method, one-based index, count and chunk text joined by "|".</summary>
    public void OnEvent2(string msg)
    {
        // The limit of 5 leaves further bars inside the chunk text. The log lines take the first
        // four parts, which keeps that text out.
        string[] head = msg.Split('|', 5);
        FPUtils.Log("OnEvent2 Msg : " + string.Join('|', head.Take(4)));
        try
        {
            if (head.Length < 5)
            {
                throw new FormatException("the chunk has fewer than five parts");
            }

            (string key, string method) = (head[0], head[1]);
            int index = int.Parse(head[2], CultureInfo.InvariantCulture);
            int count = int.Parse(head[3], CultureInfo.InvariantCulture);
            if (!splitMsgsMap.TryGetValue(key + method, out Dictionary<int, string>? chunks))
            {
                chunks = [];
                splitMsgsMap[key + method] = chunks;
            }

            // Chunk 1 goes to slot 0, and chunks may come in any order. A repeated number is
            // logged and dropped, while the first copy and the other chunks stay.
            if (!chunks.TryAdd(index - 1, head[4]))
            {
                throw new FormatException("chunk " + index + " came twice");
            }

            if (chunks.Count != count)
            {
                return;
            }

            // Joins by number, not by arrival: chunks received as 2, 3, 1 are read from slots 0,
            // 1, 2.
            string whole = string.Concat(Enumerable.Range(0, count).Select(at => chunks.GetValueOrDefault(at, "")));
            splitMsgsMap.Remove(key + method);
            // Runs inside the try, so a listener's exception is logged below instead of reaching
            // the engine. The chunks are removed first, so they are gone even then.
            OnEvent(key + "|" + method + "|" + whole);
        }
        catch (Exception failure)
        {
            Engine.Log.Error("FPListener parse error. source:" + string.Join('|', head.Take(4)) + ",e:" + failure.Message);
        }
    }

    /// <summary>A new texture no larger than the limit on either side, sampled bilinearly from the source.</summary>
    public static Texture ScaleTexture(Texture source, int targetWidth, int targetHeight)
    {
        // Each side is capped separately, so the proportions can change: 600 by 150 becomes 300 by
        // 150.
        int w = targetWidth >= TEXTURE_LIMIT ? TEXTURE_LIMIT : targetWidth;
        int h = targetHeight >= TEXTURE_LIMIT ? TEXTURE_LIMIT : targetHeight;
        var pixels = new byte[w * h * 4];
        ReadOnlySpan<byte> from = source.Pixels;
        for (int i = 0; i < w * h; i++)
        {
            // Pixel i lies in column i % w and row i / w. With w = 4, pixel 6 is column 2 of row
            // 1, so u is 0.5; the float casts prevent integer division.
            Bilinear(from, source.Width, source.Height, (float)(i % w) / w, (float)(i / w) / h, pixels.AsSpan(i * 4, 4));
        }

        return Texture.FromPixels(source.Name + "_scaled", w, h, pixels);
    }

    /// <summary>A copy of the texts, as the platform's side takes an array of them.</summary>
    public static string[] javaArrayFromCS(IReadOnlyList<string> values) => [.. values];

    private static void _initialize()
    {
        if (fpFacade != null)
        {
            return;
        }

        fpFacade = JavaBridge.Construct(FPFACADE);
        fpFacade.Call("initialize", JavaBridge.GetStatic(MAIN_CLASS, "currentActivity"));
    }

    /// <summary>The key under which the handler waits, or "" for none.</summary>
    private static string registerCallback(FPEventHandler? callback)
    {
        if (callback == null)
        {
            return "";
        }

        // This format holds hex digits and hyphens, never a bar, so the key survives the splitting
        // in OnEvent and OnEvent2.
        string key = Guid.NewGuid().ToString("D");
        handlerMap[key] = callback;
        return key;
    }

    private static void invokeCallback(string method, string param, FPEventHandler? callback)
    {
        if (callback == null)
        {
            return;
        }

        // The method name alone decides, case-sensitively, and the response_code inside the
        // parameter is not looked at.
        if (method.Contains("Fail", StringComparison.Ordinal))
        {
            callback.Fail(param);
        }
        else
        {
            callback.Success(param);
        }
    }

    private static void ParseError(string msg, string failure)
    {
        int first = msg.IndexOf('|', StringComparison.Ordinal);
        int second = first < 0 ? -1 : msg.IndexOf('|', first + 1);
        string source = second < 0 ? msg : msg[..second];
        Engine.Log.Error("FPListener parse error. source:" + source + ",e:" + failure);
    }

    private static void Bilinear(ReadOnlySpan<byte> from, int width, int height, float u, float v, Span<byte> into)
    {
        // Half a pixel is taken off because samples sit at pixel centres. With width 4 and u =
        // 0.5, x is 1.5, which blends columns 1 and 2 equally; at u = 0 the -0.5 is clamped to 0.
        float x = Math.Clamp((u * width) - 0.5f, 0, width - 1);
        float y = Math.Clamp((v * height) - 0.5f, 0, height - 1);
        int x0 = (int)x;
        int y0 = (int)y;
        int x1 = Math.Min(x0 + 1, width - 1);
        int y1 = Math.Min(y0 + 1, height - 1);
        float fx = x - x0;
        float fy = y - y0;
        for (int c = 0; c < 4; c++)
        {
            // Rows follow one another with four bytes per pixel. The weights add up to 1, so the
            // blend stays within a byte's range.
            float top = (from[(((y0 * width) + x0) * 4) + c] * (1 - fx)) + (from[(((y0 * width) + x1) * 4) + c] * fx);
            float bottom = (from[(((y1 * width) + x0) * 4) + c] * (1 - fx)) + (from[(((y1 * width) + x1) * 4) + c] * fx);
            into[c] = (byte)MathF.Round((top * (1 - fy)) + (bottom * fy));
        }
    }

    private static object? Call(string method, params object?[] args)
    {
        // Needs _initialize to have run. The args array is passed on as the argument list itself,
        // not wrapped as one argument.
        fpFacade!.Call(method, args);
        return null;
    }

    private static T Call<T>(string method, params object?[] args) => fpFacade!.Call<T>(method, args);

    /// <summary>
    /// Handlers reached here are not removed, so repeated "main" messages keep reaching the same
    /// one. An unset property or an event without listeners drops the message silently.
    /// </summary>
    private void DispatchMain(string method, string param)
    {
        switch (method)
        {
            case Constants.Callbacks.onLogin or Constants.Callbacks.onLoginFail:
                invokeCallback(method, param, OnLogin);
                break;
            case Constants.Callbacks.onLogout or Constants.Callbacks.onLogoutFail:
                invokeCallback(method, param, OnLogout);
                break;
            case Constants.Callbacks.onRequest or Constants.Callbacks.onRequestFail:
                invokeCallback(method, param, OnRequest);
                break;
            case Constants.Callbacks.onCheckPublisherPolicy or Constants.Callbacks.onCheckPublisherPolicyFail:
                invokeCallback(method, param, OnCheckPublisherPolicy);
                break;
            case Constants.Callbacks.onViewClose:
                OnViewClose?.Invoke(param);
                break;
            case Constants.Callbacks.onViewError:
                OnViewError?.Invoke(param);
                break;
            case Constants.Callbacks.onReceiveNotification:
                OnReceiveNotification?.Invoke(param);
                break;
            // Under "main", methods without a case, such as onGetMember or onPushGroup, end here
            // and are only logged.
            default:
                FPUtils.Log("Callback handler method : " + method);
                break;
        }
    }
}
