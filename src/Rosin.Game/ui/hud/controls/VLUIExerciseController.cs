/*
 * Sets up batting practice through shared state: the ordered pitch lives in Single.Hard and the
 * pitcher's strength in his card's stats. Choosing a pitch stores it and closes the list, which
 * also rewrites the labels. Moving the level slider replaces the current pitcher's stats with ones
 * worked out from his base figures. The order is cleared at the start and again on destruction.
 */
namespace Rosin;

/// <summary>Batting practice: chooses what the pitcher throws and how good he is.</summary>
public class VLUIExerciseController : Component
{
    public PositionTween m_tweenSelect = null!;
    public Label[] m_arrPitching = [];
    public Label m_labelLv = null!;
    public Slider m_sliderPitcherLv = null!;

    private const int TopLevel = 13;

    /// <summary>Orders one pitch for good; <see cref="ePitchType.None"/> leaves the choice to the pitcher.</summary>
    public void ClickPitchType(ePitchType eType)
    {
        // Must come before ClosePopup, which reads the order back to name it on the labels.
        Single.Hard.PitchType = eType;
        ClosePopup();
    }

    /// <summary>Whether the list of pitches is out.</summary>
    public bool IsListOpen { get; private set; }

    public void OpenPopup()
    {
        IsListOpen = true;
        m_tweenSelect.PlayForward();
    }

    public void ClosePopup()
    {
        IsListOpen = false;
        ePitchType ordered = Single.Hard.PitchType;
        string name = ordered == ePitchType.None ? Localization.Get("Random") : Single.Hard.GetStrToPitchType(ordered);
        Array.ForEach(m_arrPitching, label => label.Text = name);
        m_tweenSelect.PlayReverse();
    }

    public void ChagePitcherLv()
    {
        // The cast rounds down and the clamp lifts 0 to 1: a slider at 0.05 gives level 1, at 0.5
        // level 6, and only a full 1 gives 13.
        int level = Math.Clamp((int)(m_sliderPitcherLv.Value * TopLevel), 1, TopLevel);
        // Without a pitcher or his card no stats change, but the label below still shows the
        // level.
        if (Single.Engine.GetActorToPitcher()?.Info is { m_ServerPlayerInfo: { } card } pitcher)
        {
            card.Stats = StatsAtLevel(pitcher, level);
        }

        m_labelLv.Text = $"{level}";
    }

    public void ClickGoLobby() => Single.Scene.GoTo(eSceneType.Lobby);

    protected override void OnStart() => ClickPitchType(ePitchType.None);

    // The rules outlive the practice, and the order must not follow them into the next match.
    protected override void OnDestroy()
    {
        if (!VLHardSGT.IsNull())
        {
            Single.Hard.PitchType = ePitchType.None;
        }
    }

    /// <summary>
    /// Starts from the base figures, not the present stats, so moving the slider again and again
    /// does not pile up raises.
    /// </summary>
    private static pd_PlayerStatData StatsAtLevel(VLPlayerInfo player, int level)
    {
        var upgrades = Single.TableData.GetTable<CardUpgradeTable>();
        // The table is asked with a whole number, so a fraction in the base figure is dropped.
        float Raised(float baseStat) => upgrades.GetStat((int)baseStat, level);
        return new pd_PlayerStatData
        {
            Contact = Raised(player.BaseContact),
            Power = Raised(player.BasePower),
            RunSpeed = Raised(player.BaseRunSpeed),
            Throwing = Raised(player.BaseThrowing),
            Defend = Raised(player.BaseDefend),
            Control = Raised(player.BaseControl),
            Stamina = Raised(player.BaseStamina),
            Velocity = Raised(player.BaseVelocity),
            Movement = Raised(player.BaseMoveMent),
            Spin = Raised(player.BaseSpin),
        };
    }
}
