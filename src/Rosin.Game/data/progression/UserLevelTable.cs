namespace Rosin;

/// <summary>The user levels.</summary>
public sealed class UserLevelTable() : ListTable<sd_UserLevel>("User_Lv")
{
    /// <summary>The row of a level. A level that the table lacks gets the last row.</summary>
    public sd_UserLevel Get_UserLevelInfo(int nowlevel) => Loaded.Find(row => row.PlayerLv == nowlevel) ?? m_Data[^1];
}
