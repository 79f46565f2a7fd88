namespace Tcp.Session.Game;

/// <summary>Asks for the server's developer commands.</summary>
public class RequestCheatInfo : TcpInvoke<RequestCheatInfoAck>;

/// <summary>Answers <see cref="RequestCheatInfo"/>.</summary>
public class RequestCheatInfoAck : TcpAck
{
    public List<pd_CheatCategoryInfo> cheats = null!;
}

/// <summary>Asks for a developer command's parameters.</summary>
public class RequestCheatParamInfo : TcpInvoke<RequestCheatParamInfoAck>
{
    public List<string> executes = null!;
}

/// <summary>Answers <see cref="RequestCheatParamInfo"/>.</summary>
public class RequestCheatParamInfoAck : TcpAck
{
    public List<pd_CheatParamInfo> param_list = null!;
}

/// <summary>Runs a developer command.</summary>
public class Cheat : TcpInvoke<CheatAck>
{
    public List<string> executes = null!;
}

/// <summary>Answers <see cref="Cheat"/>.</summary>
public class CheatAck : TcpAck
{
    public bool success;
    public string error = null!;
}
