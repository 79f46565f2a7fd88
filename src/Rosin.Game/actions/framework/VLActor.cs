/*
 * Joins a player's record to a character built for it and to the one action component that drives
 * it. The constructor builds the character, and SetAction then supplies the action; ChangeActor
 * needs that action, while FrameMove and the toggles manage without one. ToggleActor ends in Show
 * or Hide, which deal with the model and the action, then the HUD, and call the enable or disable
 * event last. If the build fails, Body is null and SetAction returns null, but members that use
 * m_pObject directly, such as IsActiveActor, throw.
 */
namespace Rosin;

/// <summary>One player in a match: who he is, his character on the field, where it stands and the action that drives it.</summary>
public sealed partial class VLActor
{
    public readonly VLPlayerInfo m_pInfo;
    public readonly VLPlayerModel m_pObject;
    public readonly HitterRecordValue RecordToHitter = new();
    public readonly PitcherRecordValue RecordToPitcher = new();
    public readonly VLTransform m_tTransform = new();
    public readonly VLEvent EventToEnable = new();
    public readonly VLEvent EventToDisable = new();

    /// <summary>Null until the team gives the player a role.</summary>
    public VLAction Action = null!;
    public VLPlayerHUD? HUD;

    /// <summary>His appearance in this game has been counted.</summary>
    public bool IsEnterGround;

    /// <summary>His entrance as a pitcher has been shown.</summary>
    public bool IsPitcherEnterGround;
    public VLNetworkController Network;

    private const string PlayersRoot = "VLPlayers";
    private const float BlinkSeconds = 0.1f;
    private const float ShortestStareSeconds = 3;
    private const float LongestStareSeconds = 30;

    private string? eyeStopwatch;

    public VLActor(VLPlayerInfo pInfo, TeamData pTeam, VLNetworkController network)
    {
        Network = network;
        // CreateObject works from its own parameter because m_pInfo is not assigned yet. It also
        // sets HUD, and it returns null when the build fails, which the constructor accepts
        // without throwing.
        m_pObject = CreateObject(pInfo, pTeam)!;
        m_pInfo = pInfo;
        m_tTransform.m_eOrderID = pInfo?.eOrderID ?? eEnterOrder.NONE;
        if (Body != null)
        {
            Body.GetOrAdd<PlayerInfoInspector>().Info = m_pInfo;
        }

        RecordToHitter.Initialize();
        RecordToPitcher.Initialize();
    }

    public VLPlayerInfo Info => m_pInfo;

    public VLPlayerModel Model => m_pObject;

    /// <summary>The character's root object; null only when the character could not be built.</summary>
    public SceneObject Body => m_pObject?.GetPartsToRoot()!;

    /// <summary>
    /// Throws when there is no character, so check Body before using it.
    /// </summary>
    public Transform tBody => Body.Transform;

    public VLTransform tTransform => m_tTransform;

    public eActorType ActorType { get; set; }

    /// <summary>Whether the HUD is meant to be shown while the player is.</summary>
    public bool IsActiveHUD { get; private set; }

    /// <summary>Gives the body an action of this class in place of any other, and starts it afresh.</summary>
    public T SetAction<T>()
        where T : VLAction, new()
    {
        if (Body == null)
        {
            return null!;
        }

        string name = typeof(T).Name;
        // The name was stored by the previous call of this method. If it matches, neither branch
        // runs: the same component is kept and only bound and initialised again below.
        if (Action != null && Action.strActionName != name)
        {
            // The old action lingers until the end of the frame, and must not be taken for the new one.
            Action.Enabled = false;
            EngineObject.Destroy(Action);
            Action = Body.Add<T>();
        }
        else if (Action == null)
        {
            Action = Body.GetOrAdd<T>();
        }

        // Besides rebuilding the states, this clears EventToEnable and EventToDisable and adds the
        // action's own handlers. Any other subscriber has to be added after this call, or it is
        // lost.
        Action.SetAction(this);
        Action.strActionName = name;
        Action.SetCtrlMode();
        return (T)Action;
    }

    public T? GetAction<T>()
        where T : VLAction
    {
        // With no action set, one already on the body is adopted as it is, without the binding
        // that SetAction does. An action of another class gives null.
        if (Action == null)
        {
            Action = GetComponent<T>()!;
        }

        return Action != null ? Action as T : null;
    }

    public T? GetComponent<T>()
        where T : Component => Body != null ? Body.Get<T>() : null;

    public void FrameMove()
    {
        if (Action != null)
        {
            Action.FrameMove();

            // Blinking only shows; without a window it would only keep a stopwatch for every player.
            if (GameLoop.IsDrawn)
            {
                SetEyeFlicker();
            }
        }
    }

    public bool IsActiveActor() => m_pObject.m_bIsActive;

    public void ToggleActor(eDefensePosition ePosition, bool bToggle) => ToggleActor(RoleAt(ePosition), bToggle);

    public void ToggleActor(eActorType eType, bool bToggle) => ToggleActor(eType, bResetAction: true, bToggle);

    /// <summary>Shows the player dressed for a role, or hides him.</summary>
    public void ToggleActor(eActorType eType, bool bResetAction, bool bToggle)
    {
        if (bToggle)
        {
            Show(eType, bResetAction);
        }
        else
        {
            Hide();
        }
    }

    public void SetHUD(bool bIsActive, bool bReset = false)
    {
        // Remembers the wish even while the player is hidden. Hide uses the longer overload, which
        // leaves this value alone, so the next Show can bring the HUD back.
        IsActiveHUD = bIsActive;
        SetHUD(ActorType, bIsActive, bReset);
    }

    public void SetHUD(eActorType eType, bool bIsActive, bool bReset)
    {
        // Does nothing when the HUD is already in the wanted state; bReset forces the call, for
        // example to pass a new role to a HUD that is already showing.
        if (HUD != null && (bIsActive != HUD.IsActive() || bReset))
        {
            HUD.SetActive(eType, m_pInfo, bIsActive);
        }
    }

    public void SetLayer(string strLayerName)
    {
        SceneObject? parts = m_pObject?.GetPartsToBody();
        if (parts == null)
        {
            return;
        }

        int layer = Layers.Named(strLayerName);
        foreach (Renderer renderer in parts.GetAllInChildren<Renderer>(true))
        {
            // Other kinds of renderer keep the layer they have.
            if (renderer is SkinnedRenderer or MeshRenderer)
            {
                renderer.Owner.Layer = layer;
            }
        }
    }

    /// <summary>Takes over from the player whom this one replaces.</summary>
    public void ChangeActor(VLActor? pOriActor)
    {
        if (pOriActor != null)
        {
            // This player's own Action must be set by now, since it is the one that takes over.
            // The replaced player's action is passed on as it is, even if null.
            Action.ChangeActor(pOriActor.Action);
        }
    }

    public void Send(TcpGroupC2S packet) => Network.Send(packet);

    public void Send(TcpGroupC2C packet) => Network.Send(packet);

    private static eActorType RoleAt(eDefensePosition position) => position switch
    {
        eDefensePosition.PITCHER => eActorType.Pitcher,
        eDefensePosition.CATCHER => eActorType.Catcher,
        _ => eActorType.Defender,
    };

    private VLPlayerModel? CreateObject(VLPlayerInfo? pInfo, TeamData pTeam)
    {
        if (pInfo == null)
        {
            VLUtil.LogError("선수정보(PlayerInfo)가 없는 선수를 생성하려고 합니다!!");
            return null;
        }

        sd_PlayerCard? card = Single.TableData.GetTable<PlayerCardTable>().Get_BasePlayerCardData(pInfo.CardUID);
        if (card == null)
        {
            VLUtil.LogError("기본카드(PlayerCard)가 없는 선수를 생성하려고 합니다.(CardID : {0})", pInfo.CardUID);
            return null;
        }

        // Written into the caller's record before the model is built from it, so these values
        // remain there even if CreatePlayer fails.
        pInfo.m_pCardData = card;
        pInfo.m_pTeamInfo = pTeam;
        pInfo.m_fBPToHitting = Single.Hard.GetHitBalancePointOfInitialize(pInfo.GetStatToHitPower());

        var model = new VLPlayerModel();
        if (!model.CreatePlayer(pInfo))
        {
            return null;
        }

        SceneObject? root = model.GetPartsToRoot();
        if (root != null)
        {
            // The first player built creates the common parent; later ones find it by name.
            SceneObject? players = SceneObject.Find(PlayersRoot);
            root.Transform.SetParent((players != null ? players : new SceneObject(PlayersRoot)).Transform);
            root.Name = pInfo.strPlayerName;
            root.Transform.LocalScale = pInfo.BodySacale;
            HUD = root.Get<VLPlayerHUD>();
        }

        return model;
    }

    private void Show(eActorType role, bool resetAction)
    {
        // Set before anything else, because Hide and the short SetHUD read the role from here.
        ActorType = role;
        switch (role)
        {
            case eActorType.None: m_pObject.SetActive(true); break;
            case eActorType.Pitcher: m_pObject.ToggleOnToPitcher(); break;
            case eActorType.Hitter: m_pObject.ToggleOnToHitter(); break;
            case eActorType.Catcher: m_pObject.ToggleOnToCatcher(); break;
            case eActorType.Runner: m_pObject.ToggleOnToRunner(); break;
            case eActorType.Defender: m_pObject.ToggleOnToDefender(); break;
        }

        if (resetAction && Action != null)
        {
            Action.ResetAnimToNowState(0);
        }

        SetHUD(role, IsActiveHUD, bReset: false);
        // Called last, so that handlers find the role, the model and the HUD already switched.
        EventToEnable.CallBack(this);
    }

    /// <summary>
    /// The role passed to ToggleActor plays no part in hiding: ActorType keeps the last role shown.
    /// </summary>
    private void Hide()
    {
        if (Action != null)
        {
            // Drops the waiting flow actions and stops their tick counter, so that none is left
            // queued for a hidden player.
            Action.RemoveFlowAction();
        }

        m_pObject.SetActive(false);
        SetHUD(ActorType, bIsActive: false, bReset: false);
        EventToDisable.CallBack(this);
    }

    /// <summary>The longer the eyes have been open, the likelier a blink.</summary>
    private void SetEyeFlicker()
    {
        VLTimerSGT timer = Single.Timer;
        // The name carries the player's number to keep his stopwatch apart from the others, and is
        // formatted once because this runs every drawn frame.
        eyeStopwatch ??= VLUtil.Format("Eye_{0}", m_pInfo.PlayerSeq);
        if (!timer.IsDeltaTime(eyeStopwatch))
        {
            timer.StartDeltaTime(eyeStopwatch);
        }

        float seconds = timer.GetDeltaTimeToSecond(eyeStopwatch);
        // Closed eyes open after 0.1 seconds. Open eyes stay open for the first 3 seconds; after
        // that each frame makes a draw, so at 6 seconds it must fall below 6 / 30 = 0.2, and at 15
        // seconds below 0.5.
        bool changes = m_pInfo.bIsEyeClose
            ? seconds > BlinkSeconds
            : seconds > ShortestStareSeconds && Rng.Decor.Value < seconds / LongestStareSeconds;
        if (changes)
        {
            m_pObject.SetEyeFlicker(!m_pInfo.bIsEyeClose, m_pInfo.strPlayerName);
            // Restarted on opening as well as on closing, so the seconds count from the latest
            // change.
            timer.StartDeltaTime(eyeStopwatch);
        }
    }
}
