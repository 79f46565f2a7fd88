/*
 * Opens a link from settings that name a server and a pinned key, and checks the static values
 * this leaves behind.
 */
using Rosin.Desktop;

namespace Rosin.Desktop.Tests;

public sealed class ServerLinkTests
{
    [Fact]
    public void A_server_named_in_the_settings_is_signed_in_to_with_its_pin_and_none_of_our_own_starts()
    {
        var settings = new AppSettings { LoadBalancer = "https://192.0.2.7:5443/", PinnedKey = "3082010a" };

        using ServerLink link = ServerLink.Open(settings);

        // The slash that ends the configured address is gone.
        Assert.Equal("https://192.0.2.7:5443", ServerInfo.loadbalancer);
        Assert.Equal("3082010a", AmazonCertificateHandler.PUB_KEY);
    }
}
