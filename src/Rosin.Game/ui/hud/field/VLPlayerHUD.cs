/*
 * Makes a player's floating label when it is first needed and fills it with his name and one
 * figure: speed for an attacker, fielding or throwing for a defender. The SetHUD methods choose
 * the figure and its anchor, and Show writes them and switches the label on. While a defender's
 * label is showing, OnFixedStep compares the ball's state with the figure on show and swaps it
 * when they disagree. RestUnlessFielding has to run after each change to the fields it tests, or
 * the step would stay asleep or run for nothing.
 */
using System.Globalization;

namespace Rosin;

/// <summary>Owns the label that floats by a player: his name, and the one ability that counts in his present role.</summary>
public class VLPlayerHUD : Component
{
    /// <summary>The label of every player who has no template of his own.</summary>
    public const string LabelPath = "UI/Prefab/InGame/PlayerHUD";

    public SceneObject? m_pfPrefab;
    public Transform m_trHUD_Top = null!;
    public Transform m_trHUD_Bottom = null!;

    private SceneObject? m_goChild;
    private VLPlayerInfo? m_pPlayerInfo;
    private bool m_bIsActive;
    private bool m_bIsHitFly;
    private bool m_bIsDefender;

    /// <summary>
    /// The bounds are exclusive and tried from the top, so exactly 100 falls to the colour for
    /// figures over 80.
    /// </summary>
    public static Color GetColorToAbility(float figure) => Color.FromHex(figure switch
    {
        > 120 => 0xFF0000,
        > 100 => 0x7030A0,
        > 80 => 0x00B0F0,
        > 60 => 0x00B050,
        > 40 => 0xFFFF00,
        _ => 0xFFFFFF,
    });

    public bool IsActive() => m_bIsActive;

    public void SetActive(eActorType eType, VLPlayerInfo pInfo, bool bIsActive)
    {
        if (!bIsActive)
        {
            SetActive(pInfo, false);
        }
        else if (eType is eActorType.Pitcher or eActorType.Catcher or eActorType.Defender)
        {
            // Starts with the fielding figure; if a ball is there but not in flight, the next step
            // swaps it for the throwing one.
            SetHUDToDefender(pInfo, bHitFly: true);
        }
        else if (eType is eActorType.Hitter or eActorType.Runner)
        {
            SetHUDToAttacker(pInfo);
        }
    }

    public void SetActive(VLPlayerInfo pInfo, bool bIsActive)
    {
        // Asking for the label makes it if need be, even when hiding. Without one, m_bIsActive
        // keeps its value.
        VLUIPlayerHUDController? label = GetOnHUDController();
        if (label != null)
        {
            m_bIsActive = bIsActive;
            RestUnlessFielding();
            label.SetActive(pInfo, bIsActive);
        }
    }

    public void SetHUDToAttacker(VLPlayerInfo pInfo)
    {
        m_bIsDefender = false;
        RestUnlessFielding();
        float speed = pInfo.GetViewStatToRunSpeed();
        Show(pInfo, Tag("PlayerTag_Speed", speed), speed, m_trHUD_Bottom);
    }

    public void SetHUDToDefender(VLPlayerInfo pInfo, bool bHitFly)
    {
        m_bIsDefender = true;
        m_bIsHitFly = bHitFly;
        RestUnlessFielding();
        float figure = bHitFly ? pInfo.GetViewStatToDefend() : pInfo.GetViewStatToThrowing();
        Show(pInfo, Tag(bHitFly ? "PlayerTag_Field" : "PlayerTag_Arm", figure) + " ", figure, m_trHUD_Top);
    }

    private static string Tag(string key, float figure) =>
        string.Format(CultureInfo.InvariantCulture, Localization.Get(key), figure.ToString("N0", CultureInfo.InvariantCulture));

    /// <summary>Shows a fielder's glove while a batted ball is in flight, and his arm at any other time.</summary>
    public void SwitchDefenderHUD()
    {
        if (!m_bIsActive || m_pPlayerInfo == null || !m_bIsDefender)
        {
            return;
        }

        VLBall? ball = Single.Engine.GetCurrentBall();
        // When the ball leaves HitToFly while the glove is showing, false meets true and the arm
        // is shown. With no ball the figure stays as it is.
        if (ball != null && ball.IsState(eBallState.HitToFly) != m_bIsHitFly)
        {
            SetHUDToDefender(m_pPlayerInfo, !m_bIsHitFly);
        }
    }

    public VLUIPlayerHUDController? GetOnHUDController()
    {
        SceneObject? label = GetHUD();
        return label != null ? label.Get<VLUIPlayerHUDController>() : null;
    }

    public SceneObject? GetHUD()
    {
        if (FloatingLayer.Root == null)
        {
            return null;
        }

        // A clone is kept for later calls; if no template was found, the next call tries again.
        if (m_goChild == null)
        {
            SceneObject? template = m_pfPrefab != null ? m_pfPrefab : Resources.Load<SceneObject>(LabelPath);
            m_goChild = template != null ? VLUtil.Get_GameObjectClone(template, FloatingLayer.Root.Transform) : null;
        }

        return m_goChild;
    }

    protected override void OnCreate() => RestUnlessFielding();

    protected override void OnFixedStep() => SwitchDefenderHUD();

    // Only the label of a fielder who is showing has anything to switch on a step.
    private void RestUnlessFielding() => IsResting = !m_bIsActive || m_pPlayerInfo == null || !m_bIsDefender;

    /// <summary>
    /// The label hangs under the floating layer and not under the player, so it would outlive him
    /// if it were not destroyed here.
    /// </summary>
    protected override void OnDestroy() => Destroy(m_goChild);

    private void Show(VLPlayerInfo player, string ability, float figure, Transform anchor)
    {
        VLUIPlayerHUDController? label = GetOnHUDController();
        if (label == null)
        {
            return;
        }

        m_pPlayerInfo = player;
        RestUnlessFielding();
        label.SetPlayerName(player.m_pCardData.PlayerName, player.GetColorToGrade());
        label.SetAbility(ability, GetColorToAbility(figure));
        label.SetFollowTarget(anchor);
        // Needs the name written above, since the sign is placed by its length.
        label.SetSpriteToPostion();
        SetActive(player, true);
    }
}
