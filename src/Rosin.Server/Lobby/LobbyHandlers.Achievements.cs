/*
 * Registers two handlers over the account's achievement state: one reports the collected tiers and
 * the counters, the other pays out a tier. Both rely on LobbyAchievements for a counter's current
 * value, so what is shown and what can be collected agree.
 */
using Rosin.Server.Economy;
using Game = Tcp.Session.Game;

namespace Rosin.Server.Lobby;

/// <summary>The achievements screen's data, and collecting a tier.</summary>
public static partial class LobbyHandlers
{
    private static void RegisterAchievements()
    {
        // Counters at zero are left out of the answer.
        On<Game.AchievementDataRequest>((request, _) => new Game.AchievementDataRequestAck
        {
            reward_data = [.. request.Account.Profile.RewardedAchievements.Select(idn => new pd_AchievementRewardedData { achievement_idn = idn })],
            count =
            [
                .. LobbyAchievements.Counters.Values.Select(type => new pd_AchievementCount
                {
                    achievement_type = type, achievement_count = LobbyAchievements.Count(request.Server, request.Account, type),
                }).Where(count => count.achievement_count > 0),
            ],
        });
        On<Game.AchievementComplete>((request, complete) =>
        {
            AchievementRow tier = request.Tables.Achievements.GetValueOrDefault(complete.achievement_idn)
                                  ?? throw new RequestRefusedException(Refusal.NoSuchAchievement, $"no achievement {complete.achievement_idn}");
            // With tiers at 10 and 50 in one Order, a count of 60 makes the 50 due only after the
            // 10 has been collected.
            LobbyRequest.Require(LobbyAchievements.IsDue(request.Server, request.Account, tier), Refusal.AchievementNotDue, $"achievement {tier.Idn} is not due");
            var rewards = new Rewards(request);
            rewards.Item(tier.RewardType, tier.RewardId, tier.RewardInt, tier.RewardCount);
            // The mark is saved together with the reward, and a repeated request then fails IsDue.
            request.Account.Profile.RewardedAchievements.Add(tier.Idn);
            // Only these three reward types name a look to show; others answer None and 0.
            bool look = tier.RewardType is pe_ItemType.Icon or pe_ItemType.Frame or pe_ItemType.Uniform;
            return new Game.AchievementCompleteAck
            {
                result = rewards.Result(),
                appearance_type = look ? tier.RewardType : pe_ItemType.None,
                appearance_idn = look ? tier.RewardInt : 0,
            };
        });
    }
}
