using Newtonsoft.Json;

namespace PacketData;

/// <summary>An entry of the server's catalogue of developer commands. Its name is unique among its siblings.</summary>
public abstract class pd_CheatInfoBase
{
    public string title = null!;
    public string name = null!;

    [JsonIgnore]
    public virtual bool CanExecute => false;

    public abstract pd_CheatInfoBase Select(string name);
}

/// <summary>A group of developer commands.</summary>
public class pd_CheatCategoryInfo : pd_CheatInfoBase
{
    public List<pd_CheatCommandInfo>? commands;

    public override pd_CheatInfoBase Select(string name) => (commands ?? []).Single(command => command.name == name);
}

/// <summary>A developer command. With RequestParam set, its parameters are fetched when it is chosen.</summary>
public class pd_CheatCommandInfo : pd_CheatInfoBase
{
    public pe_CheatMoveTo MoveTo;
    public bool RequestParam;
    public List<pd_CheatParamInfo>? param_list;

    [JsonIgnore]
    public bool HasParam => param_list is { Count: > 0 };

    [JsonIgnore]
    public override bool CanExecute => !HasParam && !RequestParam;

    public override pd_CheatInfoBase Select(string name) => (param_list ?? []).Single(param => param.name == name);
}

/// <summary>A parameter of a developer command, with the choices below it.</summary>
public class pd_CheatParamInfo : pd_CheatInfoBase
{
    public List<pd_CheatParamInfo>? param_list;

    [JsonIgnore]
    public bool HasParam => param_list is { Count: > 0 };

    [JsonIgnore]
    public override bool CanExecute => !HasParam;

    public override pd_CheatInfoBase Select(string name) => (param_list ?? []).Single(param => param.name == name);
}
