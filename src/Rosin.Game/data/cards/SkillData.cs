namespace Rosin;

/// <summary>A skill: when it holds and what it adds.</summary>
[QRTSerialize]
public sealed class SkillData
{
    public int SkillID;
    public int SkillEquip;
    public string Name = "";
    public string Description = "";
    public eSkillCondition Condition;
    public int BuffTeam;
    public string BuffPlayer = "";
    public int PowerUp;
    public int ContactUp;
    public int RunSpeedUp;
    public int ThrowingUp;
    public int DefendUp;
    public int ControlUp;
    public int HealthUp;
    public int Velocity;
    public int Movement;
    public int Spin;
    public int Mental;

    /// <summary>The percentage that special skills apply.</summary>
    public int Special;

    public eCommonEffect Effect;
}
