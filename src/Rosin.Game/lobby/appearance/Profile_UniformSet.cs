/*
 * Shows the team's uniforms as cards and dresses a home and an away model in the selected one. The
 * selection lives in user_info.UseUniformIDN, which a card writes when tapped before calling
 * Refresh_UI, so cards and preview both read it from there. Set opens the screen and OnClick_OK
 * sends the selection if the team's record differs. Closing only deactivates the screen, so its
 * cards are kept for the next opening.
 */
namespace Rosin;

/// <summary>The uniform chooser: the team's uniforms, and a preview of the one chosen in home and away dress.</summary>
public class Profile_UniformSet : Component
{
    private static readonly string[] CapClubs = ["Cobra", "Spider", "Scorpion", "Eagle"];

    public Renderer? m_HomePants;
    public Renderer? m_AwayPants;
    public Renderer? m_HomeCap;
    public Renderer? m_AwayCap;
    public ScrollView m_ScrollView = null!;
    public Grid m_Grid = null!;
    public SceneObject go_UniformCard = null!;

    private static pd_UserInfo User => ServerInfo.Instance.m_ConnectAck!.user_info;

    private static UniformTable Uniforms => Single.TableData.GetTable<UniformTable>();

    public void Set()
    {
        Owner.SetActive(true);
        BackKeyManager.Instance.Add_BackKeyAction(OnClick_Back);
        if (Profile_Common.go_Frame != null)
        {
            Profile_Common.go_Frame.SetActive(false);
        }

        Refresh_UI(true);
    }

    public void Refresh_UI(bool _reposition)
    {
        // Cards are created only while the grid is empty; later calls redraw the existing ones,
        // which keep the rows they were given.
        if (m_Grid.Transform.ChildCount > 0)
        {
            foreach (Uniform_Card card in m_Grid.Transform.Children.Select(child => child.Get<Uniform_Card>()!))
            {
                card.Set();
            }
        }
        else
        {
            foreach (sd_UniformInfo row in Uniforms.Get_WearableUniforms())
            {
                // The card keeps Refresh_UI as its callback and calls it with false after a tap or
                // a purchase, so the list redraws without losing its scroll position.
                Instantiate(go_UniformCard, m_Grid.Transform).Get<Uniform_Card>()!.Set(row, Refresh_UI);
            }
        }

        if (_reposition)
        {
            m_Grid.Reposition();
            m_ScrollView.ResetPosition();
        }

        // An id with no row in the table previews the "Basic" uniform.
        Set_ModelTexture(Uniforms.Get_UniformInfo(User.UseUniformIDN)?.UniformName ?? "Basic");
    }

    /// <summary>Dresses the preview; only the four clubs with their own caps wear a home cap.</summary>
    public void Set_ModelTexture(string _ClubName)
    {
        // "Cobra" gives TEX_Cap_Cobra_Home, while "Basic" gives TEX_Cap_Basic_None. The comparison
        // is ordinal, so "cobra" would count as a club without a cap.
        string cap = CapClubs.Contains(_ClubName, StringComparer.Ordinal) ? "Home" : "None";
        Dress(m_HomePants, "_TexUniform", $"InGame/Texture/Character/Body_Uniform/TEX_Uniform_{_ClubName}_M1_Home");
        Dress(m_AwayPants, "_TexUniform", $"InGame/Texture/Character/Body_Uniform/TEX_Uniform_{_ClubName}_M1_Away");
        Dress(m_HomeCap, "_TexMain", $"InGame/Texture/Character/Cap/TEX_Cap_{_ClubName}_{cap}");
        Dress(m_AwayCap, "_TexMain", $"InGame/Texture/Character/Helmet/TEX_Helmet_{_ClubName}_None");
    }

    public void OnClick_OK()
    {
        TeamData? team = Single.TableData.GetTable<TeamTable>().GetUserTeamData();
        sd_UniformInfo? row = Uniforms.Get_UniformInfo(User.UseUniformIDN);
        // The team's record holds a uniform name and the account an id, so the id is first turned
        // into its row. The record changes only in the reply's callback; until then it still names
        // the old uniform.
        if (team != null && row != null && team.strUniformInfo != row.UniformName)
        {
            ServerInfo.Instance.C2S_Send<UserUniformChange, UserUniformChangeAck>(
                new UserUniformChange { uniform_idn = row.UniformIDN }, (_, _) => team.strUniformInfo = row.UniformName);
        }

        OnClick_Back();
    }

    public void OnClick_Back()
    {
        if (Profile_Common.go_Frame != null)
        {
            Profile_Common.go_Frame.SetActive(true);
        }

        Owner.SetActive(false);
        BackKeyManager.Instance.Del_BackKeyAction();
    }

    private static void Dress(Renderer? part, string property, string path)
    {
        // A preview part that is unassigned or has no material is skipped. Only the first material
        // receives the texture.
        if (part != null && part.Materials.Length > 0)
        {
            part.Materials[0].SetTexture(property, Resources.Load<Texture>(path));
        }
    }
}
