using System.Collections;
using System.Diagnostics;
using System.Reflection;

namespace Rosin.Dev;

/// <summary>
/// What a game's log says of a play beyond its steps: the content of each message, and, while the match stands in one step for
/// long, how the ball, the runners and the fielders stand and what the fielders wait for from the other game.
/// </summary>
internal sealed class PlayTrace
{
    /// <summary>How long the match may stand in one step before the log says how it stands, and how often it says so again.</summary>
    private static readonly TimeSpan StandingFor = TimeSpan.FromSeconds(20);

    private const int MessageDepth = 3;
    private const int LongestMessage = 500;

    /// <summary>Fields that the line gives already, or that say nothing.</summary>
    private static readonly HashSet<string> Stamps = ["sendFiexdFrame", "account_idx", "sendindex", "IgnoreFrame"];

    private readonly Stopwatch standing = Stopwatch.StartNew();
    private string where = "";

    /// <summary>A message's fields, leaving out the unset ones.</summary>
    public static string Describe(object message)
    {
        string text = FieldsOf(message, MessageDepth);
        return text.Length > LongestMessage ? text[..LongestMessage] : text;
    }

    /// <summary>Called on each turn of the game's loop with where it stands; logs the match once it has stood there too long.</summary>
    public void Watch(string now)
    {
        if (now != where)
        {
            where = now;
            standing.Restart();
            return;
        }

        if (standing.Elapsed >= StandingFor)
        {
            standing.Restart();
            Log.Info($"[pvp client] stands: {DescribeBall()}; {DescribeWaits()}; runners {DescribeRunners()}; fielders {DescribeFielders()}");
        }
    }

    private static string DescribeBall()
    {
        VLBall? ball = Single.Engine.GetCurrentBall();
        string holder = ball?.GetAttachAction()?.Info.eDefensePos.ToString() ?? "nobody";
        return $"paused {Single.Engine.IsPause}, tick {Single.Engine.m_lFixedUpdateCount}, ball {ball?.GetState().ToString() ?? "none"} "
            + $"held by {holder}, fly catcher {Single.GameState.GetFlyCatchMan()}, fly out {Single.Judge.m_bIsFlyOut}, "
            + $"dropped {Single.Judge.m_bIsCatchError}";
    }

    private static string DescribeWaits()
    {
        VLGameState match = Single.GameState;
        VLPvPMgr pvp = VLPvPMgr.Instance;
        return $"waiting for a play {match.bWaitCatch}, plays queued {pvp.m_listVlCathedInfo.Count}, throw queued {pvp.m_cVlThrowInfo != null}, "
            + $"calls owed [{string.Join(",", match.PvPEarlyJudgeDecision.Keys)}], "
            + $"calls kept [{string.Join(",", match.PvPDicJudgeDecision.Select(call => $"{call.Key}:{call.Value.eDecision}:{call.Value.bCheck}"))}], "
            + $"catch marks [{string.Join(",", match.PvPEarlyCatch.Select(mark => $"{mark.Key}:{mark.Value}"))}], "
            + $"catches kept [{string.Join(",", match.PvPDicCatchMotion.Keys)}], "
            + $"pick-ups held [{string.Join(",", match.PvPHeldPickUps.Select(DescribePickUp))}]";
    }

    private static string DescribePickUp(KeyValuePair<eDefensePosition, VLGameState.HeldPickUp> held) =>
        $"{held.Key}:{held.Value.Motion}:{held.Value.Caught}";

    private static string DescribeRunners()
    {
        VLGameState match = Single.GameState;
        return string.Join(" ", match.m_pRunners.Select(order =>
            Single.Engine.GetActionToAttacker(order) is { } runner
                ? $"{order}:{runner.GetStateToRunner()} on line {match.GetBaseToLinePlayer(order)} safe {match.GetBaseToSafePlayer(order)} "
                    + $"at {runner.Actor.GetPosition()}{(runner.m_bPossibleTagUp ? " tagged up" : "")}"
                : $"{order}:absent"));
    }

    private static string DescribeFielders()
    {
        var fielders = new List<string>();
        VLUtil.ForEachToDefender(fielder => fielders.Add(
            $"{fielder.Info.eDefensePos}:{(VLActionDefender.eStateToDefender)fielder.GetCurrentState()}{(fielder.IsHaveBall() ? " with the ball" : "")}"));
        return string.Join(" ", fielders);
    }

    private static string FieldsOf(object? value, int depth)
    {
        if (value == null)
        {
            return "null";
        }

        Type type = value.GetType();
        if (depth == 0 || type.IsPrimitive || type.IsEnum || value is string || type.Name.StartsWith("Vector", StringComparison.Ordinal))
        {
            return value.ToString() ?? "";
        }

        if (value is IDictionary map)
        {
            var entries = new List<string>();
            for (IDictionaryEnumerator entry = map.GetEnumerator(); entry.MoveNext();)
            {
                entries.Add($"{entry.Key}={FieldsOf(entry.Value, depth - 1)}");
            }

            return "{" + string.Join(",", entries) + "}";
        }

        if (value is IEnumerable items)
        {
            return "[" + string.Join(",", items.Cast<object?>().Select(item => FieldsOf(item, depth - 1))) + "]";
        }

        IEnumerable<string> set = type.GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(field => !Stamps.Contains(field.Name))
            .Select(field => (field.Name, Value: field.GetValue(value)))
            .Where(field => !IsUnset(field.Value))
            .Select(field => $"{field.Name}={FieldsOf(field.Value, depth - 1)}");
        return "{" + string.Join(",", set) + "}";
    }

    private static bool IsUnset(object? value) => value is null or false || (value is Enum && Convert.ToInt64(value) == 0);
}
