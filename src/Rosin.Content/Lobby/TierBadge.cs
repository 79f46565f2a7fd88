namespace Rosin.Content;

/// <summary>A small copy of the league badge of the tier card it stands on, drawn each time it shows.</summary>
public sealed class TierBadge : Component
{
    public Sprite Badge = null!;

    protected override void OnEnable()
    {
        for (Transform? each = Transform.Parent; each != null; each = each.Parent)
        {
            if (each.Get<PvPLeagueInfo_Card>() is var card && card != null && card.Tier > 0)
            {
                Badge.SpriteName = LeagueBadges.SpriteName(card.Tier);
                return;
            }
        }
    }
}
