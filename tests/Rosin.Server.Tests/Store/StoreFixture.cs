/*
 * Gives each store test its own temporary folder, database path and log. Tests open one or more
 * stores in turn on the same file with Open, fill them with AddAccountAsync, and can change the
 * file directly with Tamper. Dispose deletes the folder, so stores should be closed before the
 * fixture; declaring the fixture first in a test does that.
 */
using Microsoft.Data.Sqlite;
using Rosin.Server.Store;

namespace Rosin.Server.Tests.Store;

/// <summary>A store on a real file in a folder of its own, with a small account in it, and the lines that the store logged.</summary>
public sealed class StoreFixture : IDisposable
{
    public StoreFixture()
    {
        Folder = Directory.CreateTempSubdirectory("rosin-store-").FullName;
    }

    public string Folder { get; }

    public string Database => Path.Combine(Folder, "rosin-server.db");

    /// <summary>
    /// Shared by all stores opened from this fixture, so lines from before a reopening are still
    /// there.
    /// </summary>
    public LogLines Log { get; } = new();

    /// <summary>
    /// Makes a new store on the same file at each call; the caller disposes it.
    /// </summary>
    public AccountStore Open() => new(Database, log: Log.CreateLogger("Store"));

    /// <summary>Makes account 1001 with gold, two cards, a line-up and a box.</summary>
    public static Task<long> AddAccountAsync(AccountStore store, string member = "G100001") => store.WriteAsync(transaction =>
    {
        // The member's row goes in before its account, with random hashes in place of a real
        // sign-in.
        AccountStore.Execute(transaction, "INSERT INTO members (member_id, game_play_hash, token_hash) VALUES ($m, randomblob(32), randomblob(32))", ("$m", member));
        AccountState account = AccountStore.Create(transaction, member, idx =>
        {
            var state = new AccountState { AccountIdx = idx, MemberId = member, Nickname = "Slugger" };
            state.Goods[eGoodsType.GOLD] = 1500;
            state.Goods[eGoodsType.GEM] = 40;
            // Card numbers are drawn in the same transaction as the account, so a failure undoes
            // both.
            state.Players.Add(new pd_PlayerData { player_seq = AccountStore.NextPlayerSeq(transaction), player_idn = 7, player_level = 1 });
            state.Players.Add(new pd_PlayerData { player_seq = AccountStore.NextPlayerSeq(transaction), player_idn = 8, player_level = 2, player_exp = 5 });
            state.Lineups.Add(new pd_Lineup { lineup_idn = 1, slot_player_seqs = [1, 2], hitter_player_seqs = [2, 1] });
            state.Slots[1] = new pd_RewardBox { idn = 30, boxType = eBoxType.Normal_Box, coolTime = 60 };
            state.Profile.User = new pd_UserInfo { ClanName = "", UserLevel = 3 };
            return state;
        });
        return account.AccountIdx;
    });

    /// <summary>
    /// The account must exist: the null mark only quiets the compiler.
    /// </summary>
    public static AccountState Load(AccountStore store, long account) => store.Read(transaction => AccountStore.Load(transaction, account))!;

    /// <summary>Changes the database behind the store's back, as a damaged disk or a careless hand would.</summary>
    public void Tamper(string sql)
    {
        // Without pooling, disposing the connection really closes the file, so no handle outlives
        // the call.
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = Database, Pooling = false }.ToString());
        connection.Open();
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    public void Dispose()
    {
        try
        {
            // A test may have taken write permission away, and deleting entries on Unix needs it
            // on their folder.
            MakeWritable(Folder);
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private static void MakeWritable(string folder)
    {
        // Unix file modes are not supported on Windows, where setting one throws.
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        // The folder comes before its entries, because listing and entering it need these
        // permissions.
        File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        foreach (string entry in Directory.EnumerateFileSystemEntries(folder))
        {
            if (Directory.Exists(entry))
            {
                MakeWritable(entry);
            }
            else
            {
                File.SetUnixFileMode(entry, UnixFileMode.UserRead | UnixFileMode.UserWrite);
            }
        }
    }
}
