/*
 * Lists the developers' commands, describes the parameters of one and runs one, each only after
 * RequireDeveloper has passed. The catalogue is both the menu sent to the client and the gate for
 * what may run: Find walks a request's path through it, and only then does the switch on the same
 * path act. A new command therefore needs a catalogue entry and a case, spelled alike; with only
 * one of the two it is refused as unknown. The changes land in the request's account, so the
 * answer itself reports only success.
 */
using System.Globalization;
using Rosin.Server.Economy;
using Game = Tcp.Session.Game;

namespace Rosin.Server.Lobby;

/// <summary>
/// The developers' commands, served only when the server gives its accounts the developer options; any other account is
/// refused. A command is named by the path of names from its category down to its last parameter.
/// </summary>
public static partial class LobbyHandlers
{
    /// <summary>
    /// Each text serves as a parameter's title, its name in the path and the number parsed when the
    /// command runs, so it must stay a plain whole number.
    /// </summary>
    private static readonly string[] Amounts = ["100", "1000", "10000"];

    /// <summary>
    /// Runs once, from the static constructor. On adds to a dictionary, so registering a request
    /// type a second time would throw there.
    /// </summary>
    private static void RegisterCheats()
    {
        On<Game.RequestCheatInfo>((request, _) =>
        {
            RequireDeveloper(request);
            return new Game.RequestCheatInfoAck { cheats = CheatCatalogue() };
        });
        On<Game.RequestCheatParamInfo>((request, ask) =>
        {
            RequireDeveloper(request);
            pd_CheatInfoBase entry = Find(ask.executes);
            // Only a command yields parameters: a path that ends at a category or at an amount
            // gets an empty list, as does a command without any, such as SkipTutorial.
            return new Game.RequestCheatParamInfoAck
            {
                param_list = entry is pd_CheatCommandInfo command ? command.param_list ?? [] : [],
            };
        });
        On<Game.Cheat>((request, cheat) =>
        {
            RequireDeveloper(request);
            // Called for its refusal alone. It also bounds the amounts: "Goods", "AddGold", "500"
            // stops here because 500 is not in the catalogue, so the parsing below sees only
            // listed numbers. "Goods", "AddGold" without an amount is found here but matches no
            // case and ends in the default.
            Find(cheat.executes);
            var rewards = new Rewards(request);
            switch (cheat.executes)
            {
                case ["Goods", "AddGold", string amount]:
                    rewards.Goods(eGoodsType.GOLD, long.Parse(amount, CultureInfo.InvariantCulture));
                    break;
                case ["Goods", "AddGem", string amount]:
                    rewards.Goods(eGoodsType.GEM, long.Parse(amount, CultureInfo.InvariantCulture));
                    break;
                case ["Goods", "AddMedal", string amount]:
                    rewards.Goods(eGoodsType.QUEST, long.Parse(amount, CultureInfo.InvariantCulture));
                    break;
                case ["Account", "SkipTutorial"]:
                    // 99 is the highest progress that TutorialProgressUpdate accepts.
                    request.Account.Profile.User.TutorialProgress = 99;
                    break;
                case ["Account", "FillScoreBox"]:
                    request.Account.Profile.User.ScoreBoxPoint = ScoreBoxBalls;
                    // Raises a count of 0 to 1 and leaves a higher one alone, so 3 stays 3.
                    request.Account.Profile.User.ScoreBoxCount = Math.Max(1, request.Account.Profile.User.ScoreBoxCount);
                    break;
                case ["Account", "NewDailyShop"]:
                    LobbyShop.Renew(request.Server, request.Account, forceSlots: true);
                    break;
                default:
                    throw new RequestRefusedException(Refusal.UnknownCommand, "an unknown command");
            }

            return new Game.CheatAck { success = true, error = "" };
        });
    }

    /// <summary>Whether the server lets its accounts use the developers' commands, here and in matches.</summary>
    public static bool IsDeveloper(ServerContext server) => server.Options.DevOption;

    /// <summary>
    /// The test reads the server's option, not the account, so the option opens the commands to
    /// every account on that server.
    /// </summary>
    private static void RequireDeveloper(LobbyRequest request) =>
        LobbyRequest.Require(IsDeveloper(request.Server), Refusal.NotDeveloper, "a developer command from an account without the developer options");

    private static pd_CheatInfoBase Find(List<string>? path)
    {
        LobbyRequest.Require(path is { Count: > 0 }, Refusal.CommandWithoutName, "a command without a name");
        pd_CheatInfoBase? entry = CheatCatalogue().Find(category => category.name == path![0]);
        foreach (string name in path!.Skip(1))
        {
            // Each name goes one level down, by the kind of entry reached so far. A name that is
            // not found makes the entry null, and the last arm keeps it null for the names that
            // remain, so the refusal comes after the loop.
            entry = entry switch
            {
                pd_CheatCategoryInfo category => category.commands?.Find(command => command.name == name),
                pd_CheatCommandInfo command => command.param_list?.Find(param => param.name == name),
                pd_CheatParamInfo param => param.param_list?.Find(inner => inner.name == name),
                _ => null,
            };
        }

        return entry ?? throw new RequestRefusedException(Refusal.UnknownCommand, "an unknown command");
    }

    /// <summary>
    /// Built anew on each call, so a caller gets lists of its own.
    /// </summary>
    private static List<pd_CheatCategoryInfo> CheatCatalogue() =>
    [
        new()
        {
            title = "Goods", name = "Goods",
            commands = [Command("Add gold", "AddGold", pe_CheatMoveTo.Reconnect), Command("Add gems", "AddGem", pe_CheatMoveTo.Reconnect),
                Command("Add medals", "AddMedal", pe_CheatMoveTo.Reconnect)],
        },
        new()
        {
            title = "Account", name = "Account",
            commands =
            [
                new() { title = "Skip the tutorial", name = "SkipTutorial", MoveTo = pe_CheatMoveTo.Login },
                new() { title = "Fill the score box", name = "FillScoreBox", MoveTo = pe_CheatMoveTo.Reconnect },
                new() { title = "New daily shop", name = "NewDailyShop", MoveTo = pe_CheatMoveTo.Login },
            ],
        },
    ];

    private static pd_CheatCommandInfo Command(string title, string name, pe_CheatMoveTo moveTo) => new()
    {
        title = title,
        name = name,
        MoveTo = moveTo,
        param_list = [.. Amounts.Select(amount => new pd_CheatParamInfo { title = amount, name = amount })],
    };
}
