using System.Globalization;

namespace Rosin;

/// <summary>
/// Reports what the user does, and facts about him for crash and feedback reports, fanning each call out to every
/// reporting service of its kind.
/// </summary>
public static class Analytics
{
    /// <summary>Where the reports go. The desktop build has no reporting back end: its services write debug lines.</summary>
    public static IReportingServices Services { get; set; } = new LoggedReports();

    public static void SendEvent(string name)
    {
        Services.EngineCustomEvent(name);
        Services.MobileLogEvent(name);
    }

    public static void SetU_UserID(string id)
    {
        Services.EngineUserId(id);
        Services.CrashMetadata("UserId", id);
        Services.UserReportMetadata("UserId", id);
        Services.MobileUserId(id);
    }

    public static void SetU_UserProperty(string name, object property)
    {
        string text = TextOf(property);
        Services.CrashMetadata(name, text);
        Services.UserReportMetadata(name, text);
        Services.MobileUserProperty(name, text);
    }

    public static void SetMetadata(string name, object property)
    {
        string text = TextOf(property);
        Services.CrashMetadata(name, text);
        Services.UserReportMetadata(name, text);
    }

    private static string TextOf(object property) =>
        Convert.ToString(property ?? throw new ArgumentNullException(nameof(property)), CultureInfo.InvariantCulture)!;

    /// <summary>One parameter of an event, as the mobile service takes it: a text, a whole number or a real number.</summary>
    public sealed class SBParameter
    {
        public SBParameter(string name, string value) => (this.name, this.value) = (name, value);

        public SBParameter(string name, long value) => (this.name, this.value) = (name, value);

        public SBParameter(string name, double value) => (this.name, this.value) = (name, value);

        private SBParameter(string name, object? value) => (this.name, this.value) = (name, value);

        public string name { get; }

        public object? value { get; }

        /// <exception cref="InvalidOperationException">The value is of a kind the service does not take.</exception>
        public EventParameter ToParameter() => value switch
        {
            string text => new EventParameter(name, text),
            long whole => new EventParameter(name, whole),
            double real => new EventParameter(name, real),
            _ => throw new InvalidOperationException("Not handled type " + (value?.GetType().Name ?? "null")),
        };

        /// <summary>A parameter of a value of any kind, as a caller with untyped data makes one; converting it checks the kind.</summary>
        public static SBParameter Of(string name, object? value) => new(name, value);
    }

    /// <summary>The mobile service's own parameter record.</summary>
    public sealed record EventParameter(string Name, object Value);

    private sealed class LoggedReports : IReportingServices
    {
        public void EngineCustomEvent(string name) => Log.Info("Analytics event " + name);

        public void EngineUserId(string id) => Log.Info("Analytics user " + id);

        public void MobileLogEvent(string name)
        {
        }

        public void MobileUserId(string id)
        {
        }

        public void MobileUserProperty(string name, string value) => Log.Info("Analytics property " + name + " = " + value);

        public void CrashMetadata(string name, string value)
        {
        }

        public void UserReportMetadata(string name, string value)
        {
        }
    }
}

/// <summary>The four reporting services: the engine's analytics, the mobile analytics, crash reports and user reports.</summary>
public interface IReportingServices
{
    void EngineCustomEvent(string name);

    void EngineUserId(string id);

    void MobileLogEvent(string name);

    void MobileUserId(string id);

    void MobileUserProperty(string name, string value);

    void CrashMetadata(string name, string value);

    void UserReportMetadata(string name, string value);
}
