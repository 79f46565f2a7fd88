/*
 * Takes a tag from its order to the umpire's call. WaitAnimToTag delays SetAnimTag by a timer
 * event, and SetAnimTag starts the motion and stores base and runner in m_pBaseTagInfo, which the
 * later callbacks share. OnFrameUpdateBaseTag opens and shuts the touch window by frame, while
 * OnFixedUpdateToBaseTagging checks runner and distance and makes the call. EndTag brings back
 * normal speed.
 */
namespace Rosin;

// The sweep tag on a runner who comes in to his base.
public partial class VLActionDefender
{
    private const float TagClipSpeed = 1.5f;
    private const float TagFade = 0.4f;
    /// <summary>
    /// Both ends count: the glove can touch on frames 8, 9, 10 and 11, and no longer on 12.
    /// </summary>
    private const int FirstTagFrame = 8;
    private const int LastTagFrame = 11;

    public void WaitAnimToTag(eDirection eTagDir, eBASE eTagBase, eEnterOrder eTagRunner, int iWaitTic)
    {
        var tag = new BaseTagActionInfo { eTagDir = eTagDir, m_eTagBase = eTagBase, m_eTagRunner = eTagRunner };
        Single.Timer.AddTimeEvent($"TagEvent_{MyPosition}", new TimeEvent(OnTimeEventToTag, Single.Event.PackArgs(tag), iWaitTic));
    }

    public void SetAnimTag(eDirection eDirectToTag, eBASE eBaseToTag, eEnterOrder eRunnerToBaseTag)
    {
        if (eDirectToTag == eDirection.None)
        {
            VLUtil.LogError("코드체크필수!! 베이스 태그명령인데 태그방향이 설정되지 않았습니다!!({0})", MyPosition);
            return;
        }

        TimeScale = TagClipSpeed;
        ChangeToState(eDirectToTag == eDirection.Right ? eStateToDefender.TagOut_Right : eStateToDefender.TagOut_Left, TagFade);

        m_pBaseTagInfo.Initialize();
        m_pBaseTagInfo.m_eTagBase = eBaseToTag;
        m_pBaseTagInfo.m_eTagRunner = eRunnerToBaseTag;
    }

    public virtual void OnFixedUpdateToBaseTagging(int iStateID)
    {
        if (CheckExcetionBaseTagging())
        {
            TaggingDecision();
            // Clears the order with the call, so that the next step does not judge the same tag
            // again.
            m_pBaseTagInfo.Initialize();
        }
    }

    /// <summary>Whether the glove touches the runner now. The tag is given up when the runner turns back.</summary>
    public bool CheckExcetionBaseTagging()
    {
        VLActionHitter? runner = GetRunnerAction(m_pBaseTagInfo.m_eTagRunner);
        if (runner == null)
        {
            return false;
        }

        // This check also acts: once the runner heads for another base, the motion is cut short
        // here. A missing runner only answers false and lets the motion play out.
        if (runner.m_eBaseOfNext != m_pBaseTagInfo.m_eTagBase)
        {
            EndTag();
            return false;
        }

        return CheckExceptionToBaseTag() && IsInDistanceToBaseTag(runner.Actor.GetPosition());
    }

    public bool CheckExceptionToBaseTag() =>
        m_pBaseTagInfo is { m_bOnTaggin: true, m_eTagBase: not eBASE.BASE_NONE, m_eTagRunner: not eEnterOrder.NONE };

    public bool IsInDistanceToBaseTag(Vector3 vPos) => GetDistToTarget(vPos) < Rules.GetHeightToActor();

    public virtual ePvPJudgeDecision TaggingDecision()
    {
        eBASE bag = m_pBaseTagInfo.m_eTagBase;
        // A player already safe on the bag beats the tag, and the call then names him instead of
        // the runner being tagged.
        return SafePlayer(bag) != eEnterOrder.NONE
            ? MakeCall(ePvPJudgeDecision.TagSafe, SafePlayer(bag), bag)
            : MakeCall(ePvPJudgeDecision.TagOut, m_pBaseTagInfo.m_eTagRunner, bag);
    }

    private void OnTimeEventToTag(object? sender, EventArgs args)
    {
        BaseTagActionInfo tag = Single.Event.GetArgs<BaseTagActionInfo>(args);
        SetAnimTag(tag.eTagDir, tag.m_eTagBase, tag.m_eTagRunner);
    }

    private void OnFrameUpdateBaseTag(int iStateID, int iFrame) =>
        m_pBaseTagInfo.m_bOnTaggin = iFrame is >= FirstTagFrame and <= LastTagFrame;

    private void OnEndAnimToBaseTag(int iStateID, int iFrame) => EndTag();

    private void EndTag()
    {
        // SetAnimTag raised this to TagClipSpeed, which would otherwise carry over into the idle
        // motion.
        TimeScale = 1;
        SetAnimIdle();
    }
}
