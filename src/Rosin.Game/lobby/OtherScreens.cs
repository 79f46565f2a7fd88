namespace Rosin;

// The lobby's other screens and bars, as far as the lobby, the shop and the box opening call them.

/// <summary>A card's details.</summary>
public class PlayerCardInfo : Component
{
    public void Set(PlayerCard _playercard, bool _topbuttonShow, int _panelrenderq) => Owner.SetActive(true);
}

/// <summary>The user's profile.</summary>
public class Profile : Component
{
    public void Set() => Owner.SetActive(true);

    public void Refresh_Alarm()
    {
    }

    public void Set_ProfileCommon()
    {
    }

    public void Refresh_RewardList()
    {
    }
}

/// <summary>The popup of a new user level.</summary>
public class UserLevelUp : Component
{
    public void Set(int _lv) => Owner.SetActive(true);
}

/// <summary>The leagues and the user's place in them.</summary>
public class PvPLeagueInfo : Component
{
    public void Set() => Owner.SetActive(true);
}

/// <summary>The line-ups and the collection of cards.</summary>
public class CardMenu : Component
{
    public void Set() => Owner.SetActive(true);

    public void Refresh_UI()
    {
    }
}

/// <summary>The promotion to a higher league.</summary>
public class PvpLeague_Up : Component
{
    public void Set(int _tier, int _stadium, Action? _actafter) => Owner.SetActive(true);
}

/// <summary>The settings of one flight of coins.</summary>
public class SO_MoneyEffect
{
    public Vector3 v3_Position;
    public int m_iCrateCount = 5;
}

/// <summary>Flies coins from a gain to where it is counted.</summary>
public class MoneyController : Component
{
    public const string TemplatePath = "UI/Prefab/MoneyEffect";

    /// <summary>Each coin but the last calls the point action as it lands, the last the end action.</summary>
    public void StartEffect(SO_MoneyEffect settinfinfo, SceneObject target, Action? actionEndEffect, Action? actionEndPointEffect)
    {
        for (int coin = 1; coin < settinfinfo.m_iCrateCount; coin++)
        {
            actionEndPointEffect?.Invoke();
        }

        actionEndEffect?.Invoke();
    }
}
