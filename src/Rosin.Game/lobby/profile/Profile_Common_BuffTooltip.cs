/*
 * Turns a level row into a list of label and value pairs, reusing the grid's children as rows and
 * cloning the first when they run out. Set may be called repeatedly with different levels.
 */
namespace Rosin;

/// <summary>The level's team bonuses, one row each for those above 0, in a fixed order.</summary>
public class Profile_Common_BuffTooltip : Component
{
    private static readonly (Func<sd_UserLevel, int> Value, string Key)[] Bonuses =
    [
        (row => row.AddContact, "Contact"), (row => row.AddPower, "Power"), (row => row.AddRunspeed, "Speed"),
        (row => row.AddDefend, "Fielding"), (row => row.AddThrow, "Arm"), (row => row.AddStamina, "Stamina"),
        (row => row.AddControl, "Control"), (row => row.AddVelocity, "Velocity"), (row => row.AddMovement, "Movement"),
        (row => row.AddSpin, "Spin"),
    ];

    public Grid m_Grid = null!;

    public void Set(sd_UserLevel _userlevel)
    {
        Owner.SetActive(true);
        // A previous level may have filled more rows than this one will, so all are hidden before
        // the needed ones return.
        foreach (Transform row in m_Grid.Transform.Children)
        {
            row.Owner.SetActive(false);
        }

        string[] entries = [.. Bonuses.Where(bonus => bonus.Value(_userlevel) > 0)
            .Select(bonus => Localization.Get(bonus.Key) + "|+" + bonus.Value(_userlevel).ToString(System.Globalization.CultureInfo.InvariantCulture))];
        for (int i = 0; i < entries.Length; i++)
        {
            // With 3 children and 5 entries, the last two rows are clones; they stay in the grid
            // for later calls. The grid must hold at least one child to copy.
            Transform row = i < m_Grid.Transform.ChildCount
                ? m_Grid.Transform.GetChild(i)
                : Instantiate(m_Grid.Transform.GetChild(0).Owner, m_Grid.Transform).Transform;
            row.Owner.SetActive(true);
            // "Power|+3" splits into the name for child 0 and the value for child 1, so a
            // translated name must not contain the separator.
            string[] parts = entries[i].Split('|');
            row.GetChild(0).Get<Label>()!.Text = parts[0];
            row.GetChild(1).Get<Label>()!.Text = parts[1];
        }

        m_Grid.Reposition();
    }

    public void OnClick_Close() => Owner.SetActive(false);
}
