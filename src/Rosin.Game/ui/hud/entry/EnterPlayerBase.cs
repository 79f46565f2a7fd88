namespace Rosin;

/// <summary>The banner of a player who comes into the game: the face of his card, and the sounds of its coming and going.</summary>
public abstract class EnterPlayerBase : Component
{
    public SceneObject go_skill = null!;
    public Label label_skilldesc = null!;
    public Sprite[] sprites_gradeback = [];
    public Sprite sprite_mental = null!;
    public Label label_pos = null!;
    public Label label_name = null!;
    public Label label_lv = null!;
    public Label label_grade = null!;

    /// <summary>His portrait, as on his card; a banner may do without one.</summary>
    public Sprite? sprite_face;

    /// <summary>The name of the timed event that plays the sound of leaving.</summary>
    protected abstract string OutSoundEvent { get; }

    public void Set_CommonUI(VLPlayerInfo info)
    {
        Color gradeColor = VLUtil.Get_LineUpGradeColor(info.eCardGrade);
        Array.ForEach(sprites_gradeback, back => back.Color = gradeColor with { A = back.Alpha });
        sprite_mental.SpriteName = VLUtil.Get_MentalSpriteName(info.MentalInfo.eMentalStatel);
        if (sprite_face != null)
        {
            sprite_face.SpriteName = info.m_pCardData.PhotoName;
        }

        label_pos.Text = Localization.Get($"Pos_{info.eGroupPosition}");
        label_name.Text = info.strPlayerName;
        label_lv.Text = $"{Localization.Get("Lv.")}{info.m_ServerPlayerInfo?.Data.player_level ?? 0}";
        // The grades read in capitals alike; the gold grade shares its text with the currency's name.
        label_grade.Text = Localization.Get(info.eCardGrade.ToString().ToUpperInvariant()).ToUpperInvariant();

        SkillData? skill = info.m_pCardData.Skill1 >= 1 ? info.GetSkillData(info.m_pCardData.Skill1) : null;
        go_skill.SetActive(skill != null);
        if (skill != null)
        {
            label_skilldesc.Text = Localization.Get(skill.Description);
        }
    }

    protected override void OnEnable() => StopAllRoutines();

    protected override void OnDisable() => VLTimerSGT.SafeInvoke(() => Single.Timer.DelTimeEvent(OutSoundEvent));

    protected void ScheduleSounds(float inSeconds, float outSeconds)
    {
        Single.Coroutine.WaitTime(() => Play(eSoundID.SoundEffect_Player_in), inSeconds);
        Single.Timer.AddTimeEvent(OutSoundEvent, (_, _) => Play(eSoundID.SoundEffect_Player_out), outSeconds);
    }

    private void Play(eSoundID sound) => Single.Sound.PlayOneShotSoundEffect(sound, Transform.LocalPosition, 1);
}
