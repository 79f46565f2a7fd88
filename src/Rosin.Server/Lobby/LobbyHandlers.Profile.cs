using System.Globalization;
using System.Text.RegularExpressions;
using Rosin.Server.Economy;
using Rosin.Server.Match;
using Game = Tcp.Session.Game;

namespace Rosin.Server.Lobby;

/// <summary>The tutorial's progress, the player's looks and nickname.</summary>
public static partial class LobbyHandlers
{
    /// <summary>The answer of a nickname that another player has.</summary>
    public const int NicknameTaken = 101;

    /// <summary>The longest nickname.</summary>
    public const int NicknameLength = 12;

    private static void RegisterProfile()
    {
        On<Game.TutorialProgressUpdate>((request, update) =>
        {
            LobbyRequest.Require(update.tutorial_progress is >= 0 and <= 99, Refusal.TutorialProgressInvalid, $"tutorial progress {update.tutorial_progress}");
            request.Account.Profile.User.TutorialProgress = update.tutorial_progress;
            return new Game.TutorialProgressUpdateAck();
        });
        On<Game.UserUniformChange>((request, change) =>
        {
            request.Account.Profile.User.UseUniformIDN = Owned(request, change.uniform_idn, pe_ItemType.Uniform);
            return new Game.UserUniformChangeAck();
        });
        On<Game.UserIconChange>((request, change) =>
        {
            request.Account.Profile.User.UseThumbIDN = Owned(request, change.icon_idn, pe_ItemType.Icon);
            return new Game.UserIconChangeAck();
        });
        On<Game.UserFrameChange>((request, change) =>
        {
            request.Account.Profile.User.UseFrameIDN = Owned(request, change.frame_idn, pe_ItemType.Frame);
            return new Game.UserFrameChangeAck();
        });
        On<Game.UserAppearanceUnlock>(UnlockAppearance);
        On<Game.UserNicknameChange>(ChangeNickname);
        On<Game.RequestPlayerRecord>((request, ask) =>
        {
            LobbyRequest.Require(request.Account.Player(ask.player_seq) is not null, Refusal.RecordNotOwned, $"the record of player {ask.player_seq}, not the account's");
            pd_PlayerRecordData? career = request.Account.Profile.Records.GetValueOrDefault(ask.player_seq);
            return new Game.RequestPlayerRecordAck { batter_record = PlayerRecordTexts.Batting(career), pitcher_record = PlayerRecordTexts.Pitching(career) };
        });
        On<Game.MigrationEvent>((request, _) =>
        {
            // Every account may move: the first claim pays the welcome gift and gives it a key of its own, which every later
            // claim shows again with nothing more to pay. The answer lists what this claim paid.
            AccountProfile profile = request.Account.Profile;
            var gift = new Rewards(request);
            if (profile.MigrationKey.Length == 0)
            {
                profile.MigrationKey = NewMigrationKey();
                foreach ((eGoodsType goods, long amount) in request.Tables.MigrationGift)
                {
                    gift.Goods(goods, amount);
                }
            }

            return new Game.MigrationEventAck
            {
                invalid_user = false,
                migration_key = profile.MigrationKey,
                reward_goods = gift.Result().add_goods,
                reward_player = [],
                reward_box = [],
            };
        });
    }

    /// <summary>Four groups of four letters and digits, none that a player could read as another.</summary>
    private static string NewMigrationKey()
    {
        const string Alphabet = "ABCDEFGHJKLMNPQRSTUVWXYZ23456789";
        string letters = System.Security.Cryptography.RandomNumberGenerator.GetString(Alphabet, 16);
        return string.Join('-', Enumerable.Range(0, 4).Select(group => letters.Substring(group * 4, 4)));
    }

    /// <summary>The look, when the account owns it and it is of the kind asked for.</summary>
    private static int Owned(LobbyRequest request, int idn, pe_ItemType type)
    {
        LobbyRequest.Require(request.Tables.Looks.TryGetValue(idn, out LookRow? look) && look.Type == type, Refusal.NoSuchLook, $"{type} {idn} does not exist");
        LobbyRequest.Require(request.Account.Profile.Appearances.Exists(owned => owned.appearance_idn == idn), Refusal.LookNotOwned, $"{type} {idn} is not owned");
        return idn;
    }

    private static Game.UserAppearanceUnlockAck UnlockAppearance(LobbyRequest request, Game.UserAppearanceUnlock unlock)
    {
        AccountState account = request.Account;
        LobbyRequest.Require(request.Tables.Looks.TryGetValue(unlock.appearance_idn, out LookRow? look) && look.Type == unlock.appearance_type,
            Refusal.NoSuchLook, $"{unlock.appearance_type} {unlock.appearance_idn} does not exist");
        LobbyRequest.Require(!account.Profile.Appearances.Exists(owned => owned.appearance_idn == look!.Idn), Refusal.LookOwnedAlready, $"{look!.Idn} is owned already");
        LobbyRequest.Require(!look.EarnedElsewhere, Refusal.LookNotSold, $"{look.Idn} is earned, not sold");
        if (look.Currency != Rosin.eGoodsType.None)
        {
            request.Spend(look.Currency, look.Price);
        }

        account.Profile.Appearances.Add(new pd_Appearance { appearance_idn = look.Idn, take_type = 2 });
        return new Game.UserAppearanceUnlockAck { res_goods = request.Balances() };
    }

    /// <summary>Whether the name is made only of what the game's nickname rule allows.</summary>
    public static bool IsNicknameText(string name) =>
        Regex.IsMatch(name, Profile_ChangeName.EnableNickRegex, RegexOptions.CultureInvariant) && !name.EndsWith('\n');

    private static Game.UserNicknameChangeAck ChangeNickname(LobbyRequest request, Game.UserNicknameChange change)
    {
        AccountState account = request.Account;
        string name = (change.change_nickname ?? "").Trim();
        // The profile's name field holds up to twelve characters, and the game's own check lets through ASCII letters and digits
        // only: nothing that turns text around, hides or stands in for another letter.
        LobbyRequest.Require(name.Length is >= 1 and <= NicknameLength && IsNicknameText(name), Refusal.NicknameInvalid, "a nickname of the wrong length or with other than ASCII letters and digits");
        bool taken = AccountStore.Scalar(request.Transaction,
            "SELECT 1 FROM accounts WHERE nickname = $name COLLATE NOCASE AND account_idx <> $account",
            ("$name", name), ("$account", account.AccountIdx)) is not null;
        if (taken)
        {
            return new Game.UserNicknameChangeAck { error_code = NicknameTaken, result_goods = request.Balances() };
        }

        if (account.Profile.User.bSetNickname)
        {
            request.Spend(Rosin.eGoodsType.GEM, NicknameCost(request));
        }

        account.Nickname = name;
        account.NicknameType = NicknameType.Changed;
        account.Profile.User.bSetNickname = true;
        return new Game.UserNicknameChangeAck { result_goods = request.Balances() };
    }

    private static int NicknameCost(LobbyRequest request) =>
        request.Tables.Starting.Config.Find(entry => entry.name == "NicknameChangeCost") is { } cost
        && int.TryParse(cost.value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int gems)
            ? gems
            : 0;
}
