namespace Rosin;

/// <summary>
/// The base of the two bars that exist once each and follow the open panel: they remember the panels they were attached to,
/// and run the coin flight that animates a gain.
/// </summary>
public class MoneyPlayerInfoControl : Component
{
    public SO_MoneyEffect[] arr_SO_MoneyEffect = [];
    public List<Transform> list_Transform = [];
    public MoneyController? m_MoneyController;

    /// <summary>World position where the next coin flight starts.</summary>
    public Vector3 m_StartvPos;

    /// <summary>Counts the ticks of the running count-up, so that only the first one sounds.</summary>
    public byte SoundEffect;

    /// <summary>
    /// How far above the panel it joins a bar draws: over that screen's own lists and menus, and under every screen that opens on
    /// top of it, whose panels start at least ten above.
    /// </summary>
    private const int AboveItsPanel = 5;

    private bool _hasStart;

    public virtual void Refresh_Immediate()
    {
    }

    public virtual void Stop_MoneyAnim()
    {
    }

    /// <summary>
    /// Follows a stack of open panels: attaching moves the bar to the new panel, detaching moves it back to the panel below, and
    /// the last detach destroys the bar.
    /// </summary>
    public void Set_Parent(bool add, Transform parent)
    {
        if (add)
        {
            Refresh_Immediate();
            if (Transform.Parent != parent)
            {
                list_Transform.Add(parent);
            }
        }
        else
        {
            list_Transform.Remove(parent);
            if (list_Transform.Count == 0)
            {
                Destroy(Owner);
                Forget();
                return;
            }

            parent = list_Transform[^1];
            Stop_MoneyAnim();
        }

        Transform.SetParent(parent, keepWorldPose: false);
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalScale = Vector3.One;
        if (Owner.Get<Panel>() is var own && own != null && parent.Owner.GetInParent<Panel>() is var joined && joined != null)
        {
            own.Depth = joined.Depth + AboveItsPanel;
        }

        Owner.SetActive(false);
        Owner.SetActive(true);
    }

    public void Set_MoneyEffectStartPos(Vector3 vPos)
    {
        m_StartvPos = vPos;
        _hasStart = true;
    }

    public void Make_MoneyController()
    {
        if (Lobby.Instance != null && !_hasStart)
        {
            // A gain that no screen placed starts in the middle of the screen, not at the far-off origin of the world.
            m_StartvPos = Lobby.Instance.Transform.Position;
        }

        if (m_MoneyController == null && Lobby.Instance != null)
        {
            m_MoneyController = VLUtil.Get_GameObjectCloneFromResources<MoneyController>(MoneyController.TemplatePath, Lobby.Instance.Transform);
        }
    }

    /// <summary>Lets the next access of the bar's instance build a fresh one.</summary>
    protected virtual void Forget()
    {
    }

    /// <summary>The band of a gain: entries 0 to 3 by powers of ten from 10, or 4 to 7 from 100 for any currency but gems.</summary>
    protected SO_MoneyEffect EffectFor(long value, bool fromHundred)
    {
        int band = value < 10 ? 0 : value < 100 ? 1 : value < 1000 ? 2 : 3;
        if (fromHundred)
        {
            band = 4 + (value < 100 ? 0 : value < 1000 ? 1 : value < 10000 ? 2 : 3);
        }

        return arr_SO_MoneyEffect[band];
    }

    /// <summary>The tick of a count-up, heard once at its first coin.</summary>
    protected bool TakeTick()
    {
        if (SoundEffect % 10 != 0)
        {
            return false;
        }

        SoundEffect++;
        return true;
    }
}
