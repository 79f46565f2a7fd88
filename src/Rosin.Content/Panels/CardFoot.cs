namespace Rosin.Content;

/// <summary>
/// Joins a player's card to the skill shown at its foot, so that the two read as one panel: while the skill is up, the card's
/// lower corners are square and its rim is left off, and the skill's section rounds off the whole.
/// </summary>
public sealed class CardFoot : Component
{
    /// <summary>The card stands on the home club's side, the right.</summary>
    public bool IsHomeSide;

    private Sprite? _face;
    private Sprite? _rim;

    protected override void OnCreate()
    {
        foreach (Sprite sprite in Owner.GetAllInChildren<Sprite>(true))
        {
            if (sprite.Transform.Parent == Transform)
            {
                _face = sprite.SpriteName == "panel" ? sprite : _face;
                _rim = sprite.SpriteName == "panel_edge" ? sprite : _rim;
            }
        }
    }

    protected override void OnLateFrame()
    {
        // Only a picture tells the two apart.
        if (!GameLoop.IsDrawn)
        {
            return;
        }

        bool isJoined = IsSkillShown();
        if (_face != null)
        {
            _face.SpriteName = isJoined ? "panel_top" : "panel";
        }

        if (_rim != null && _rim.Owner.IsActiveSelf == isJoined)
        {
            _rim.Owner.SetActive(!isJoined);
        }
    }

    private bool IsSkillShown()
    {
        SceneObject? skills = VLUIInGameManagerSGT.IsNull() ? null : Single.UIInGameManager.m_goSkill;
        UsersSkillSide? sides = skills != null && skills.IsActive ? skills.Get<UsersSkillSide>() : null;
        if (sides == null)
        {
            return false;
        }

        SceneObject slot = IsHomeSide ? sides.Home.Card : sides.Away.Card;
        return slot != null && slot.IsActive;
    }
}
