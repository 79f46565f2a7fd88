/*
 * Registers the handlers that start and finish a box slot's unlocking and open the score box.
 * ProgressSlot and CompleteAt in the profile hold the one running unlock: start sets them,
 * complete pays out the box and clears them. ProgressSlot counts from 1, with 0 for none, while
 * the Slots list counts from 0, hence the subtractions of one.
 */
using System.Globalization;
using Rosin.Server.Economy;
using Game = Tcp.Session.Game;

namespace Rosin.Server.Lobby;

/// <summary>The four box slots and the score box. One slot at a time unlocks; gems open it at once, at the game's own price.</summary>
public static partial class LobbyHandlers
{
    /// <summary>The balls that fill the score box.</summary>
    public const int ScoreBoxBalls = 7;

    /// <summary>A client's estimate of the server's clock may run this far ahead.</summary>
    private static readonly TimeSpan ClockSlack = TimeSpan.FromSeconds(2);

    private static void RegisterBoxes()
    {
        On<Game.RewardBoxStart>((request, start) =>
        {
            AccountProfile profile = request.Account.Profile;
            LobbyRequest.Require(start.slot_idn is >= 1 and <= AccountState.SlotCount, Refusal.NoSuchBoxSlot, $"slot {start.slot_idn}");
            pd_RewardBox slot = request.Account.Slots[start.slot_idn - 1];
            LobbyRequest.Require(slot.idn > 0, Refusal.BoxSlotEmpty, $"slot {start.slot_idn} is empty");
            LobbyRequest.Require(profile.ProgressSlot == 0, Refusal.BoxUnlockingAlready, $"slot {profile.ProgressSlot} is unlocking already");
            profile.ProgressSlot = start.slot_idn;
            // The slot's coolTime is in seconds and runs from the request's time, not from the
            // write's.
            profile.CompleteAt = request.Now.AddSeconds(slot.coolTime);
            return new Game.RewardBoxStartAck { progress_slot_idn = profile.ProgressSlot, complete_at = profile.CompleteAt };
        });
        On<Game.RewardBoxComplete>((request, complete) =>
        {
            AccountProfile profile = request.Account.Profile;
            LobbyRequest.Require(profile.ProgressSlot >= 1, Refusal.NoBoxUnlocking, "no box is unlocking");
            var spent = new pd_Goods { goods_idn = eGoodsType.GEM };
            if (complete.use_goods)
            {
                // Once the time is up the gem path costs nothing; before that BoxCost asks at
                // least 1.
                spent.goods_value = request.Now >= profile.CompleteAt ? 0 : BoxCost(request, profile.CompleteAt);
                request.Spend(eGoodsType.GEM, spent.goods_value);
            }
            else
            {
                // A box due at 12:00:10 opens from 12:00:08, since a client whose clock runs
                // slightly ahead may ask early.
                LobbyRequest.Require(request.Now + ClockSlack >= profile.CompleteAt, Refusal.BoxStillLocked, "the box is still locked");
            }

            pd_RewardBox slot = request.Account.Slots[profile.ProgressSlot - 1];
            var rewards = new Rewards(request);
            rewards.Box(request.Tables.Boxes[slot.idn]);
            // The slot is emptied and the progress cleared in the same save as the reward, so the
            // box cannot be paid twice and another slot may start.
            request.Account.Slots[profile.ProgressSlot - 1] = new pd_RewardBox();
            profile.ProgressSlot = 0;
            profile.CompleteAt = default;
            return new Game.RewardBoxCompleteAck { use_goods = spent, result = rewards.Result() };
        });
        On<Game.ScoreBoxUse>((request, _) =>
        {
            pd_UserInfo user = request.Account.Profile.User;
            // Both are needed: 7 points or more, and at least one score box left to open.
            LobbyRequest.Require(user.ScoreBoxPoint >= ScoreBoxBalls && user.ScoreBoxCount > 0, Refusal.ScoreBoxNotFull, "the score box is not full");
            var rewards = new Rewards(request);
            rewards.Box(rewards.BoxOf(eBoxType.Score_Box));
            // Points start again from 0, so any above 7 are not carried over.
            user.ScoreBoxPoint = 0;
            user.ScoreBoxCount--;
            user.ScoreBoxUpdatedAt = request.Now;
            return new Game.ScoreBoxUseAck
            {
                result = rewards.Result(),
                now_box_count = user.ScoreBoxCount,
                now_box_point = user.ScoreBoxPoint,
                scorebox_add_at = request.Account.Profile.ScoreBoxAddAt,
            };
        });
    }

    /// <summary>The gems that open a box now: "BoxCostPerMin" times the whole minutes left, over 10000, plus one.</summary>
    public static long BoxCost(LobbyRequest request, DateTime completeAt)
    {
        string rate = request.Tables.Starting.Config.Find(entry => entry.name == "BoxCostPerMin")?.value
                      ?? throw new RequestRefusedException(Refusal.TablesIncomplete, "no BoxCostPerMin");
        // Part minutes are dropped: 90.5 minutes left count as 90, and 40 seconds as 0.
        long minutes = (long)Math.Floor((completeAt - request.Now).TotalMinutes);
        // The product is divided as whole numbers before the one is added: a rate of 5000 with 3
        // minutes gives 15000 / 10000 = 1, plus 1, so 2 gems. Max keeps a time already past from
        // lowering the price below 1.
        return long.Parse(rate, CultureInfo.InvariantCulture) * Math.Max(0, minutes) / 10000 + 1;
    }
}
