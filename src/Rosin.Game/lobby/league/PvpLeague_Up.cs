namespace Rosin;

/// <summary>The promotion popup: the new tier's ballpark and name, closed by a tap once it has come to rest.</summary>
public class PvpLeague_Up : Component
{
    public ClipPlayer m_Animator = null!;
    public Label label_league = null!;
    public Transform tf_stadiumparent = null!;
    public Action? Act_After;

    public void Set(int _tier, Transform _stadium, Action? _actafter)
    {
        BackKeyManager.Instance.Dont_Exute = true;
        Act_After = _actafter;
        label_league.Text = Localization.Get("League").Replace("{0}", _tier.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal);
        _stadium.SetParent(tf_stadiumparent, keepWorldPose: false);
        (_stadium.LocalPosition, _stadium.LocalScale) = (Vector3.Zero, Vector3.One);

        // The badge, with the tier's name on its banner, now belongs to the popup: it draws over the popup's card, not under it.
        if (_stadium.Owner.GetInChildren<Panel>(includeInactive: true) is var badge && badge != null
            && Get<Panel>() is var popup && popup != null)
        {
            badge.Depth = popup.Depth + 1;
        }
    }

    /// <summary>The popup plays its closing, then ends a second later.</summary>
    public void OnClick_Touch()
    {
        m_Animator.Play("AfterClick");
        CallAfter(End, 1);
    }

    public void End()
    {
        Act_After?.Invoke();
        BackKeyManager.Instance.Dont_Exute = false;
        Destroy(Owner);
    }
}
