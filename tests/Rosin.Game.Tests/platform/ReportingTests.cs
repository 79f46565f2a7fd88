/*
 * Checks how analytics calls fan out to the reporting services and how event parameters are
 * converted. RecordedReports takes the place of Analytics.Services and writes one line per call
 * into a shared list, so a single comparison covers the receivers, the values and the order.
 */
namespace Rosin.Tests;

public sealed class ReportingTests
{
    [IsolatedFact]
    public void A_user_id_goes_to_both_analytics_and_both_reports_and_a_number_goes_as_its_decimal_text()
    {
        var reports = new RecordedReports();
        Analytics.Services = reports;

        Analytics.SetU_UserID("m-7");
        Analytics.SetU_UserProperty("AccountIdx", 12345678901L);
        Analytics.SendEvent("first_login");

        // The user id makes four lines, the property three and the event two: a property skips the
        // engine's analytics, and an event skips the crash and user reports.
        Assert.Equal(
            ["engine user m-7", "crash UserId=m-7", "report UserId=m-7", "mobile user m-7",
                "crash AccountIdx=12345678901", "report AccountIdx=12345678901", "mobile AccountIdx=12345678901",
                "engine event first_login", "mobile event first_login"],
            reports.Lines);
    }

    [Fact]
    public void An_event_parameter_takes_texts_and_numbers_and_refuses_anything_else()
    {
        Assert.Equal(new Analytics.EventParameter("speed", 1.5), new Analytics.SBParameter("speed", 1.5).ToParameter());
        Assert.Equal(new Analytics.EventParameter("runs", 3L), new Analytics.SBParameter("runs", 3L).ToParameter());
        // Of is given a DateTime here, and the refusal comes from ToParameter, so a bad value goes
        // unnoticed until conversion.
        var failure = Assert.Throws<InvalidOperationException>(() => Analytics.SBParameter.Of("when", DateTime.MinValue).ToParameter());
        Assert.Equal("Not handled type DateTime", failure.Message);
    }

    private sealed class RecordedReports : IReportingServices
    {
        public List<string> Lines { get; } = [];

        public void EngineCustomEvent(string name) => Lines.Add("engine event " + name);

        public void EngineUserId(string id) => Lines.Add("engine user " + id);

        public void MobileLogEvent(string name) => Lines.Add("mobile event " + name);

        public void MobileUserId(string id) => Lines.Add("mobile user " + id);

        public void MobileUserProperty(string name, string value) => Lines.Add($"mobile {name}={value}");

        public void CrashMetadata(string name, string value) => Lines.Add($"crash {name}={value}");

        public void UserReportMetadata(string name, string value) => Lines.Add($"report {name}={value}");
    }
}
