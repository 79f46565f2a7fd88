/*
 * Handles the options rows that depend on the account or lead out of the game. Addresses come from
 * AppSettings, and those of the documents follow the current language at each read. The click
 * handlers build a mail link or open a document through App.OpenUrl, and the guest or linked look
 * is chosen from the SDK object's present state. The other half of the class uses the addresses to
 * decide which rows to show, and AccountIndex to fill label_uid.
 */
using System.Net;
using System.Runtime.InteropServices;

namespace Rosin;

// The account line, and the rows that lead out of the game: support mail and documents.
public sealed partial class OptionManager
{
    /// <summary>What a guest sees, then what a linked account sees.</summary>
    public SceneObject[] gos_google = null!;
    public Label label_uid = null!;

    // Rows that show only when their address is set.
    public SceneObject? go_support;
    public SceneObject? go_termsOfService;
    public SceneObject? go_privacyPolicy;

    /// <summary>
    /// Null as long as there is no connect acknowledgement, so readers must handle that case.
    /// </summary>
    private static long? AccountIndex => ServerInfo.Instance.m_ConnectAck?.account_idx;

    private static bool IsKorean => Localization.Language == Localization.Korean;

    /// <summary>
    /// There is no fallback between languages: with Korean chosen and only the other address set,
    /// this is empty and the row counts as not offered.
    /// </summary>
    private static string TermsOfServiceUrl =>
        IsKorean ? AppSettings.Current.TermsOfServiceKoreanUrl : AppSettings.Current.TermsOfServiceUrl;

    private static string PrivacyPolicyUrl => IsKorean ? AppSettings.Current.PrivacyPolicyKoreanUrl : AppSettings.Current.PrivacyPolicyUrl;

    /// <summary>
    /// Passes index 0 for a guest and 1 for a linked account, so the order of gos_google matters.
    /// </summary>
    public void Set_Google() => VLUtil.InActive_AllGameoObjects(gos_google, TorvikSDKObject.Instance.IsGuest ? 0 : 1);

    public void OnClick_GoogleConnect()
    {
        if (TorvikSDKObject.Instance.IsGuest)
        {
            // The callback ignores both results and reads IsGuest again, so the look follows the
            // account's state after the login attempt, whatever its outcome.
            TorvikSDKObject.Instance.LoginByGamePlayIdGuest((_, _) => Set_Google());
        }
    }

    public void OnClick_ParentGuide() => PopupManager.Instance.Open_PopupLocalization(PopupType.Type4_Toast, "", "Lobby_NotOpenYet");

    public void OnClick_HelpAndSupport()
    {
        string subject = Localization.Get("Help_Support_Title");
        string body = Localization.Get("Help_Support")
            + "\n\n\n\n-------------------------------------\n\n"
            + $"Device Model : {RuntimeInformation.RuntimeIdentifier}\n\n"
            + $"Device OS : {RuntimeInformation.OSDescription}\n\n"
            + $"Member ID : {TorvikSDKObject.Instance.TorvikSDKMemberID}\n\n"
            + $"UID : {AccountIndex}\n\n";
        // Subject and body are escaped because a raw "&" or line break would cut the link short. A
        // null AccountIndex simply leaves the UID blank.
        App.OpenUrl($"mailto:{AppSettings.Current.SupportMail}?subject={EscapeURL(subject)}&body={EscapeURL(body)}");
    }

    public void OnClick_TermOfService() => OpenDocument(TermsOfServiceUrl);

    public void OnClick_PrivacyPolicy() => OpenDocument(PrivacyPolicyUrl);

    /// <summary>
    /// UrlEncode turns a space into "+", which mail programs may show literally. A real plus is
    /// already "%2B" by then, so the replacement touches spaces only: "a b+c" becomes "a+b%2Bc",
    /// then "a%20b%2Bc".
    /// </summary>
    private static string EscapeURL(string url) => WebUtility.UrlEncode(url).Replace("+", "%20");

    private static void OpenDocument(string url)
    {
        // Rows are hidden only when Set runs, and the language can change after that, so an empty
        // address can still arrive here and is ignored.
        if (url != "")
        {
            App.OpenUrl(url);
        }
    }
}
