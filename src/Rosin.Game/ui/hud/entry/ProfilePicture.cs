namespace Rosin;

/// <summary>Draws the picture and frame that a manager has chosen.</summary>
internal static class ProfilePicture
{
    private const int DefaultPicture = 10001;
    private const int DefaultFrame = 20001;

    /// <summary>The picture of an opponent who has none that the table knows, while the player shows the default one.</summary>
    private const int OtherPicture = 10002;

    public static void ShowUsers(Sprite picture, Sprite frame)
    {
        pd_UserInfo? user = ServerInfo.Instance.m_ConnectAck?.user_info;
        Show(picture, UsersPicture(), frame, user?.UseFrameIDN ?? DefaultFrame);
    }

    /// <summary>
    /// The opponent's own picture; one that names no picture falls back to a default other than the player's, so that the two sides
    /// never show the same stand-in face.
    /// </summary>
    public static void ShowOpponents(Sprite picture, Sprite frame)
    {
        pd_TeamInfo team = Single.TeamOpponent.Info.m_pd_TeamInfo;
        int fallback = UsersPicture() == DefaultPicture ? OtherPicture : DefaultPicture;
        Show(picture, Known(team.thumb_idn) ? team.thumb_idn : fallback, frame, team.frame_idn);
    }

    private static int UsersPicture()
    {
        int chosen = ServerInfo.Instance.m_ConnectAck?.user_info?.UseThumbIDN ?? DefaultPicture;
        return Known(chosen) ? chosen : DefaultPicture;
    }

    private static bool Known(int pictureId) => Single.TableData.GetTable<ProfileTable>().Get_ProfileData(pictureId) != null;

    private static void Show(Sprite picture, int pictureId, Sprite frame, int frameId)
    {
        ProfileTable profiles = Single.TableData.GetTable<ProfileTable>();
        picture.SpriteName = profiles.Get_ProfileData(pictureId)?.ProfileName ?? picture.SpriteName;
        VLUtil.Set_FrameSprite(profiles.Get_ProfileData(frameId), frame);
    }
}
