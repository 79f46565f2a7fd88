namespace Rosin;

/// <summary>Shows the skills of the batter and the pitcher: the user's player first, then the opponent's.</summary>
public sealed class InGamePlayerSkillInfo : Component
{
    public Picture[] textures_skill = [];
    public Label[] labels_skill = [];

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

    private void Show(int slot, VLPlayerInfo? player)
    {
        SkillData? skill = player?.Get_MySkillData();
        labels_skill[slot].Text = skill != null ? Localization.Get(skill.Description) : "";
        if (skill != null)
        {
            Single.Data.Load_Texture_FromStreamingAsset(textures_skill[slot], 64, $"/SkillIcon/{skill.SkillID}.png");
        }
    }
}
