/*
 * Sorts a foul as the step starts and stages it in one of two ways. A normal foul gets the contact
 * camera first, and its actors, flight camera and UI wait for the start event. Other kinds get the
 * flight camera and a forced landing immediately, and the event then does nothing by default.
 */
namespace Rosin;

/// <summary>A foul in a live match. One that goes backwards or into the near stands is called at once; any other is played out.</summary>
public abstract class LiveFoulPlay : VLStep_FoulPlay
{
    protected eFoulAction m_eFoulAction;

    protected virtual bool IsPlayedOut => m_eFoulAction == eFoulAction.Normal;

    public override void Awake()
    {
        base.Awake();
        m_eFoulAction = eFoulAction.Normal;
    }

    public override void InitialStep()
    {
        base.InitialStep();
        ShowFoul(GetFoulAction());
    }

    protected void ShowFoul(eFoulAction foul)
    {
        // Stored first, because SetCameraForFlight and IsPlayedOut read it.
        m_eFoulAction = foul;
        if (foul == eFoulAction.Normal)
        {
            SetCameraAtContact();
        }
        else
        {
            SetCameraForFlight();
            ForceLanding();
        }
    }

    protected override void OnEventToStartFoulPlay()
    {
        if (IsPlayedOut)
        {
            CtrlActorsToNormalFoul();
            SetCameraForFlight();
            InitUI();
            EnablePlayerHuds();
        }
    }

    protected virtual void SetCameraAtContact() => SetOnlyHitterViewCamera();

    protected virtual void SetCameraForFlight() => SetCameraToFoul(m_eFoulAction);

    protected virtual void InitUI()
    {
        HidePitchUI();
        // Fielder controls open only for a user in the field, and only while the judge has not
        // called the foul.
        if (!UserBats && !Single.Judge.m_bIsFoul)
        {
            SetActivateUI(FielderControls, true);
        }
    }
}
