namespace Rosin.Tests;

public sealed class SdkSampleTests
{
    [IsolatedFact]
    public void The_sample_screen_shows_and_logs_no_app_secret_access_token_or_push_token()
    {
        using var host = new HeadlessHost();
        GameContent.Boot();
        var log = new List<string>();
        Log.Received += entry => log.Add(entry.Message);
        (FenloPlusSettings.FenloAppKey, FenloPlusSettings.FenloAppSecret) = ("key-7d1e", "secret-90ab");
        var sample = new SceneObject("Sample").Add<FPExampleBase>();
        sample.LogResult = new SceneObject("Result").Add<Label>();

        host.RunFrames(1);
        sample.OnTokenReceived("push-token-4411");
        string answer = FPExampleBase.Masked("""{"access_token":"tok-3355","member_id":"m1"}""");

        Assert.StartsWith("init Success!!", sample.LogResult.Text, StringComparison.Ordinal);
        Assert.DoesNotContain(
            log.Append(sample.LogResult.Text).Append(answer),
            line => line.Contains("key-7d1e", StringComparison.Ordinal) || line.Contains("secret-90ab", StringComparison.Ordinal)
                || line.Contains("tok-3355", StringComparison.Ordinal) || line.Contains("push-token", StringComparison.Ordinal));
        Assert.Contains("m1", answer, StringComparison.Ordinal);
    }
}
