/*
 * Writes the name of one fixed ballpark on enabling, provided the engine already has a home team.
 */
namespace Rosin;

/// <summary>The plate that names the ballpark.</summary>
public class VLUIStadiumInfomationManager : Component
{
    public Label? m_labelStadium;

    private const eStadium NamedStadium = (eStadium)4;

    protected override void OnEnable()
    {
        if (Single.Engine.GetTeamToHome() != null)
        {
            m_labelStadium.Write(Single.Hard.GetStrToStadium(NamedStadium));
        }
    }
}
