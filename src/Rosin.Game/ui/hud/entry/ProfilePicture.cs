namespace Rosin;

/// <summary>Draws the picture and frame that a manager has chosen.</summary>
internal static class ProfilePicture
{
    private const int DefaultPicture = 10001;
    private const int DefaultFrame = 20001;

    public static void ShowUsers(Sprite picture, Sprite frame)
    {
        pd_UserInfo? user = ServerInfo.Instance.m_ConnectAck?.user_info;
        Show(picture, user?.UseThumbIDN ?? DefaultPicture, frame, user?.UseFrameIDN ?? DefaultFrame);
    }

    public static void ShowOpponents(Sprite picture, Sprite frame)
    {
        pd_TeamInfo team = Single.TeamOpponent.Info.m_pd_TeamInfo;
        Show(picture, team.thumb_idn, frame, team.frame_idn);
    }

    private static void Show(Sprite picture, int pictureId, Sprite frame, int frameId)
    {
        ProfileTable profiles = Single.TableData.GetTable<ProfileTable>();
        picture.SpriteName = profiles.Get_ProfileData(pictureId)?.ProfileName ?? picture.SpriteName;
        VLUtil.Set_FrameSprite(profiles.Get_ProfileData(frameId), frame);
    }
}
