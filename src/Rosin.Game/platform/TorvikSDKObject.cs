namespace Rosin;

/// <summary>The game's side of the platform account service.</summary>
// TODO: initialise the service and sign in. Until then nobody is signed in, and a login never completes.
public class TorvikSDKObject
{
    public bool IsGuest;
    public string TorvikSDKMemberID = "";

    public static TorvikSDKObject Instance { get; } = new();

    /// <summary>Signs in as a guest, then calls back with the access token and the member id.</summary>
    public void LoginByGamePlayIdGuest(Action<string, string>? afteract)
    {
    }
}
