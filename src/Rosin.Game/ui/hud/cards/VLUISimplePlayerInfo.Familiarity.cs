/*
 * Keeps a familiarity score for each pitch type shown to the computer's batter, and fades two
 * hints by it. ChagePitchType records the type and either previews it or holds it as the choice;
 * RealChagePitchType then passes the score to the batter and updates all scores. SetPlayerInfo
 * empties this state through ForgetPitches when the player or the pitcher changes.
 */
namespace Rosin;

// How used the computer's batter has grown to each of the user's pitches.
public partial class VLUISimplePlayerInfo
{
    public AlphaTween? m_alphaPitchContactInfo1;
    public AlphaTween? m_alphaPitchContactInfo2;

    private const int FirstSight = 10;
    private const int FamiliarityStep = 5;

    private readonly Dictionary<ePitchType, int> m_arrPitchType = [];
    private ePitchType m_eSelectPitchType = ePitchType.None;

    /// <summary>
    /// Null while the user bats or the card shows no hitter, which turns both public methods into
    /// no-ops.
    /// </summary>
    private VLPlayerInfo? OpposingBatter =>
        m_pSetActor != null && m_pSetActor.Info.IsHitter() && !Single.Engine.IsAttackToUser() ? m_pSetActor.Info : null;

    /// <summary>Previews a pitch type, or chooses it for the coming pitch.</summary>
    public void ChagePitchType(ePitchType eType, bool bSelect)
    {
        if (OpposingBatter == null)
        {
            return;
        }

        // Adding the type first lets the lookups here and in RealChagePitchType find their key.
        m_arrPitchType.TryAdd(eType, 0);
        m_eSelectPitchType = bSelect ? eType : ePitchType.None;
        float shown = m_alphaPitchContactInfo1 != null ? m_alphaPitchContactInfo1.Value : 0;
        float wanted = m_arrPitchType[eType] > 0 ? 1 : 0;
        if (bSelect && shown == 1)
        {
            Fade(m_alphaPitchContactInfo1, 1, 0);
            Fade(m_alphaPitchContactInfo2, 1, 0);
        }
        else if (!bSelect && (wanted > 0 || shown != wanted))
        {
            // A known pitch holds the first hint at 1 and fades the second from 0 to 1; an unknown
            // one holds the first at 0 and fades the second from 1 to 0.
            Fade(m_alphaPitchContactInfo1, wanted, wanted);
            Fade(m_alphaPitchContactInfo2, 1 - wanted, wanted);
        }
    }

    /// <summary>The chosen pitch is thrown: the batter grows used to it and loses his feel for the others.</summary>
    public void RealChagePitchType()
    {
        if (OpposingBatter is not { } batter || m_eSelectPitchType == ePitchType.None)
        {
            return;
        }

        // The batter gets the score from before this pitch. With scores of 15 and 3, throwing the
        // first type passes 15 and leaves 20 and 0.
        batter.SetPitchContact(m_arrPitchType[m_eSelectPitchType]);
        foreach ((ePitchType type, int familiarity) in m_arrPitchType.ToList())
        {
            m_arrPitchType[type] = type != m_eSelectPitchType ? Math.Max(0, familiarity - FamiliarityStep)
                : familiarity == 0 ? FirstSight
                : familiarity + FamiliarityStep;
        }

        m_eSelectPitchType = ePitchType.None;
    }

    private static void Fade(AlphaTween? tween, float from, float to)
    {
        if (tween != null)
        {
            tween.Show(true);
            tween.From = from;
            tween.To = to;
            tween.Restart();
        }
    }

    private void ForgetPitches()
    {
        m_arrPitchType.Clear();
        m_eSelectPitchType = ePitchType.None;
    }
}
