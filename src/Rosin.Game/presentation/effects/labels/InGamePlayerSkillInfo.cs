namespace Rosin;

/// <summary>Shows the skills of the batter and the pitcher: the user's player first, then the opponent's.</summary>
public sealed class InGamePlayerSkillInfo : Component
{
    public Picture[] textures_skill = [];
    public Label[] labels_skill = [];

    /// <summary>What each slot is drawn on: it stands only while its slot has a line to show.</summary>
    public SceneObject[] slots_skill = [];

    /// <summary>Where a skill's picture lies under the streaming folder.</summary>
    public static string IconPath(int skillId) => $"/SkillIcon/{skillId}.png";

    public void Set()
    {
        if (Single.GameInfo.GameMode == eGameMode.Tutorial)
        {
            Owner.SetActive(false);
            return;
        }

        VLPlayerInfo? batter = Single.Engine.GetActorToNowHitter(true)?.Info;
        VLPlayerInfo? pitcher = Single.Engine.GetActorToPitcher()?.Info;
        // The offline players carry no team id of their own, so the team that fields them says whose they are.
        bool userBats = batter?.m_pTeamInfo?.TeamUID == ServerInfo.Instance.Get_MyTeamID();
        Show(0, userBats ? batter : pitcher);
        Show(1, userBats ? pitcher : batter);
    }

    private readonly SkillData?[] _skills = new SkillData?[2];

    private void Show(int slot, VLPlayerInfo? player)
    {
        SkillData? skill = _skills[slot] = player?.Get_MySkillData();
        ShowLine(slot, Line(skill));
        if (skill != null)
        {
            Single.Data.Load_Texture_FromStreamingAsset(textures_skill[slot], 64, IconPath(skill.SkillID));
        }
    }

    /// <summary>Runners reach and leave base while the panel is up: a skill that the bases now rule out leaves it.</summary>
    protected override void OnFrame()
    {
        for (int slot = 0; slot < Math.Min(_skills.Length, labels_skill.Length); slot++)
        {
            string line = Line(_skills[slot]);
            if (labels_skill[slot].Text != line)
            {
                ShowLine(slot, line);
            }
        }
    }

    // A slot with nothing to say would be an empty box with only the bolt in it.
    private void ShowLine(int slot, string line)
    {
        labels_skill[slot].Text = line;
        if (slot < slots_skill.Length)
        {
            VLUtil.Activate(slots_skill[slot], line.Length > 0);
        }
    }

    /// <summary>A skill's words, unless it asks for runners where the bases say otherwise, such as "with the bases empty" with a man on.</summary>
    private static string Line(SkillData? skill) =>
        skill == null || IsRuledOutOnTheBases(skill.Condition) ? "" : Localization.Get(skill.Description);

    private static bool IsRuledOutOnTheBases(eSkillCondition condition)
    {
        if (VLGameEngineSGT.IsNull())
        {
            return false;
        }

        VLGameState state = Single.GameState;
        return condition switch
        {
            eSkillCondition.NonRunner => state.IsRunner(),
            eSkillCondition.RunnerBuff => !state.IsRunner(),
            eSkillCondition.OnBase3 => !state.IsSafeRunner(eBASE.BASE_3),
            eSkillCondition.OnBase2or3 => !state.IsSafeRunner(eBASE.BASE_2) && !state.IsSafeRunner(eBASE.BASE_3),
            eSkillCondition.OnBaseAll => state.GetSafeBaseState() != eSafeBase.Base_All,
            _ => false,
        };
    }
}
