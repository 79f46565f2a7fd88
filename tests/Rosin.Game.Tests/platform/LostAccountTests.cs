/*
 * Covers what happens when the player's stored account id cannot be read, or a new one cannot be
 * written. Both tests spoil the preferences storage first, then start the SDK and log in, and
 * expect a popup while the stored id is still empty. The buttons then decide between a new account
 * and quitting.
 */
namespace Rosin.Tests;

public sealed class LostAccountTests
{
    private static TorvikSDKObject Sdk => TorvikSDKObject.Instance;

    [IsolatedTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_a_readable_id_the_player_is_asked_and_only_his_yes_makes_a_new_account(bool choosesNew)
    {
        using var host = new HeadlessHost();
        GameContent.Boot();
        string before = FPFacade.GamePlayId;
        // The backup is cut short along with the main file, since an intact one could restore the
        // id.
        foreach (string path in new[] { Preferences.FilePath, Preferences.BackupPath })
        {
            File.WriteAllBytes(path, File.ReadAllBytes(path)[..10]);
        }

        // Drops the values held in memory, so that the damaged files are what the login sees.
        Preferences.Reload();
        Sdk.InitTorvikSDK();
        Sdk.LoginByGamePlayIdGuest(null);
        host.RunFrames(2);

        Assert.True(PopupManager.Instance.ActivePopup);
        Assert.StartsWith("The file on this computer that signs you in is damaged", PopupManager.Instance.label_msg.Text, StringComparison.Ordinal);
        Assert.Equal("", Preferences.GetString(FPFacade.GamePlayIdKey));
        host.Tap((choosesNew ? PopupManager.Instance.btn_ok : PopupManager.Instance.btn_cancel).Owner);

        Assert.Equal(!choosesNew, App.IsQuitting);
        // Reads from disk again, so a new id counts only if it was really saved.
        Preferences.Reload();
        string after = Preferences.GetString(FPFacade.GamePlayIdKey);
        Assert.Equal(choosesNew, after.Length > 0);
        Assert.NotEqual(before, after);
        // The main file and its backup are each set aside, whichever button was tapped.
        Assert.Equal(2, Directory.GetFileSystemEntries(App.PersistentFolder, "preferences.json*.damaged-*").Length);
    }

    [IsolatedFact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_new_id_that_the_folder_cannot_keep_signs_in_to_no_account_and_the_player_is_told()
    {
        using var host = new HeadlessHost();
        GameContent.Boot();
        using FileFaults? readOnly = FileFaults.ReadOnly(App.PersistentFolder, out string reason);
        Assert.True(readOnly != null, "no read-only folder could be made: " + reason);

        Sdk.InitTorvikSDK();
        Sdk.LoginByGamePlayIdGuest(null);
        host.RunFrames(2);

        Assert.True(PopupManager.Instance.ActivePopup);
        Assert.StartsWith("Rosin cannot open your game's files", PopupManager.Instance.label_msg.Text, StringComparison.Ordinal);
        Assert.Equal("", Preferences.GetString(FPFacade.GamePlayIdKey));
        host.Tap(PopupManager.Instance.btn_ok.Owner);
        Assert.True(App.IsQuitting);
    }
}
