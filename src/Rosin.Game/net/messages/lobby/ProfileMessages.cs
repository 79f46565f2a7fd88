namespace Tcp.Session.Game;

/// <summary>Changes the nickname. Error code 101 in the answer means that it is taken.</summary>
public class UserNicknameChange : TcpInvoke<UserNicknameChangeAck>
{
    public bool cash_change;
    public string change_nickname = null!;
}

/// <summary>Answers <see cref="UserNicknameChange"/>.</summary>
public class UserNicknameChangeAck : TcpAck
{
    public int error_code;
    public List<pd_Goods> result_goods = null!;
}

/// <summary>Chooses the uniform to wear.</summary>
public class UserUniformChange : TcpInvoke<UserUniformChangeAck>
{
    public int uniform_idn;
}

/// <summary>Answers <see cref="UserUniformChange"/>.</summary>
public class UserUniformChangeAck : TcpAck;

/// <summary>Chooses the profile picture.</summary>
public class UserIconChange : TcpInvoke<UserIconChangeAck>
{
    public int icon_idn;
}

/// <summary>Answers <see cref="UserIconChange"/>.</summary>
public class UserIconChangeAck : TcpAck;

/// <summary>Chooses the profile frame.</summary>
public class UserFrameChange : TcpInvoke<UserFrameChangeAck>
{
    public int frame_idn;
}

/// <summary>Answers <see cref="UserFrameChange"/>.</summary>
public class UserFrameChangeAck : TcpAck;

/// <summary>Buys a uniform, an icon or a frame.</summary>
public class UserAppearanceUnlock : TcpInvoke<UserAppearanceUnlockAck>
{
    public pe_ItemType appearance_type;
    public int appearance_idn;
}

/// <summary>Answers <see cref="UserAppearanceUnlock"/>.</summary>
public class UserAppearanceUnlockAck : TcpAck
{
    public List<pd_Goods> res_goods = null!;
}

/// <summary>Stores the tutorial step reached.</summary>
public class TutorialProgressUpdate : TcpInvoke<TutorialProgressUpdateAck>
{
    public int tutorial_progress;
}

/// <summary>Answers <see cref="TutorialProgressUpdate"/>.</summary>
public class TutorialProgressUpdateAck : TcpAck;
