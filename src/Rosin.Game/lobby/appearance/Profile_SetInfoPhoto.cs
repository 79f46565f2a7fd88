/*
 * Lets the player pick a frame and a picture and holds both choices until OK. Index 0 of the
 * arrays belongs to frames and index 1 to pictures, so m_gos, m_Grids and m_ScrollViews must be
 * filled in that order. OnEnable builds the cards, whose taps come back through Action_TouchFrame
 * and Action_TouchPic and change only m_CurFrame and m_CurThumb. OnClick_OK compares these with
 * the account and sends what differs, while OnClick_Back destroys the screen and drops them.
 */
namespace Rosin;

/// <summary>The picture and frame chooser: a list of frames and one of pictures; the choice is sent on OK.</summary>
public class Profile_SetInfoPhoto : Component
{
    public ScrollView[] m_ScrollViews = new ScrollView[2];
    public Grid[] m_Grids = new Grid[2];
    public SceneObject[] m_gos = new SceneObject[2];
    public int m_CurFrame;
    public int m_CurThumb;

    private static pd_UserInfo User => ServerInfo.Instance.m_ConnectAck!.user_info;

    public void OnClick_OK()
    {
        // An unchanged choice sends nothing: with frame 5 worn and m_CurFrame still 5, the block
        // is skipped.
        if (m_CurFrame != User.UseFrameIDN)
        {
            ServerInfo.Instance.C2S_Send<UserFrameChange, UserFrameChangeAck>(new UserFrameChange { frame_idn = m_CurFrame }, null);
            // The account is updated without waiting for the reply, so the lobby refresh below
            // already reads the new frame.
            User.UseFrameIDN = m_CurFrame;
        }

        if (m_CurThumb != User.UseThumbIDN)
        {
            ServerInfo.Instance.C2S_Send<UserIconChange, UserIconChangeAck>(new UserIconChange { icon_idn = m_CurThumb }, null);
            User.UseThumbIDN = m_CurThumb;
        }

        if (Lobby.Instance != null)
        {
            Lobby.Instance.Refresh_ProfileCommonWithLobbyNickName();
        }

        OnClick_Back();
    }

    public void OnClick_Back()
    {
        if (Profile_Common.go_Frame != null)
        {
            Profile_Common.go_Frame.SetActive(true);
        }

        Destroy(Owner);
        BackKeyManager.Instance.Del_BackKeyAction();
    }

    /// <summary>
    /// Cards call this after a purchase. Both grids are redrawn from the account, and children
    /// without a PicBase are passed over.
    /// </summary>
    public void Refresh_PhotoAndFrame()
    {
        foreach (Grid grid in m_Grids)
        {
            foreach (PicBase card in grid.Transform.Children.Select(child => child.Get<PicBase>()).OfType<PicBase>())
            {
                card.Set_Self();
            }
        }
    }

    public void Action_TouchFrame(sd_Appearance row)
    {
        m_CurFrame = row.ProfileIDN;
        // Clears the old mark only; the tapped card sets its own after this returns.
        HideUsed(m_Grids[0]);
    }

    public void Action_TouchPic(sd_Appearance row)
    {
        m_CurThumb = row.ProfileIDN;
        HideUsed(m_Grids[1]);
    }

    protected override void OnEnable()
    {
        BackKeyManager.Instance.Add_BackKeyAction(OnClick_Back);
        if (Profile_Common.go_Frame != null)
        {
            Profile_Common.go_Frame.SetActive(false);
        }

        List<sd_Appearance> rows = [.. Single.TableData.GetTable<ProfileTable>().Get_ChoosableLooks()];
        m_CurFrame = User.UseFrameIDN;
        // Whatever is not an Icon goes to the frame list, so a new item type among the choosable
        // looks would appear there.
        Fill<Frame_Card>(0, rows.Where(row => row.ProfileType != pe_ItemType.Icon), Action_TouchFrame);
        m_CurThumb = User.UseThumbIDN;
        Fill<Photo_Card>(1, rows.Where(row => row.ProfileType == pe_ItemType.Icon), Action_TouchPic);
    }

    private void Fill<T>(int list, IEnumerable<sd_Appearance> rows, Action<sd_Appearance> touch)
        where T : PicBase
    {
        foreach (sd_Appearance row in rows)
        {
            SceneObject card = Instantiate(m_gos[list], m_Grids[list].Transform);
            card.SetActive(true);
            // A template without the exact card type falls back to its PicBase; it must carry one
            // or the other.
            T? shown = card.Get<T>();
            (shown != null ? shown : card.Get<PicBase>()!).Set(row, touch, Refresh_PhotoAndFrame);
        }

        m_Grids[list].Reposition();
        m_ScrollViews[list].ResetPosition();
    }

    private static void HideUsed(Grid grid)
    {
        foreach (PicBase card in grid.Transform.Children.Select(child => child.Get<PicBase>()).OfType<PicBase>())
        {
            card.go_Used.SetActive(false);
        }
    }
}
