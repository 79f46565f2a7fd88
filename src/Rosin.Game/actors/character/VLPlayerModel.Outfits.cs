/*
 * Switches a built character's parts and textures to suit his role and the moment of play. Each
 * ToggleOnTo method for a role hands its list of gear to Wear, which shows the body, resets the
 * common parts and then shows or hides all of RoleGear. Batting glove and dust are textures on the
 * uniform mesh, not parts, so they are set and cleared by slot. The instance methods read m_pInfo,
 * which CreatePlayer sets, so the character must be created first.
 */
using static Rosin.ePlayerMesh;

namespace Rosin;

// What a player wears in each role, and how his look changes in play.
public sealed partial class VLPlayerModel
{
    private const string BattingGloveSlot = "_TexGloveHitter";
    private const string DustSlot = "_TexDust";

    /// <summary>
    /// Wear switches only what is listed here. Gear named by a role but absent from this list would
    /// not appear, and would not be hidden at the next change of role.
    /// </summary>
    private static readonly ePlayerMesh[] RoleGear =
    [
        GuardCatcher, GuardHitterArm, GuardHitterLeg, GuardHitterFoot, HandCatcher, Hand_L, Hand_R, Hand, GloveFielder_L, GloveFielder_R,
        GloveCatcher, Bat, HelmetHitter, HelmetCatcher, Cap, MaskCatcher,
    ];

    /// <summary>Where the closed eyes lie in a face's texture, in pixels, for the faces that do not keep them at the origin.</summary>
    public static Dictionary<string, Vector2> EyeOffsets { get; } = [];

    public static void SetComponentToGloveHitter(SceneObject? pObject, VLPlayerInfo pInfo) =>
        SetTexture(pObject, BattingGloveSlot, GetStrToTex(ePlayerTex.BodyGloveHitter, pInfo));

    public static void SetShadowDir(SceneObject? pObject, float fValue)
    {
        Renderer? renderer = RendererOf<Renderer>(pObject);
        if (renderer != null)
        {
            renderer.Material.SetFloat("_CartoonDir", fValue);
        }
    }

    /// <summary>
    /// Both values are relative to the parent, so attach the part to its bone before calling this.
    /// </summary>
    public static void SetBoneInfo(Transform tr, Vector3 position, Vector3 rotation)
    {
        tr.LocalPosition = position;
        tr.LocalRotation = Quaternion.Euler(rotation.X, rotation.Y, rotation.Z);
    }

    public void ToggleOnToHitter() => Wear([GuardHitterArm, GuardHitterLeg, GuardHitterFoot, Hand, Bat, HelmetHitter], battingGlove: true);

    /// <summary>
    /// No batting glove is asked for, so a batter who becomes a runner has that slot put back to
    /// the default texture, and his bat and guards are hidden.
    /// </summary>
    public void ToggleOnToRunner() => Wear([Hand, HelmetHitter]);

    public void ToggleOnToPitcher() => ToggleOnToDefender();

    public void ToggleOnToCatcher() => Wear([GuardCatcher, HandCatcher, GloveCatcher, HelmetCatcher, MaskCatcher]);

    /// <summary>
    /// A left-handed thrower shows Hand_L with GloveFielder_L, a right-handed one the R pair. Any
    /// other value leaves just the cap, with both pairs hidden.
    /// </summary>
    public void ToggleOnToDefender() => Wear(m_pInfo.eThrowingHand switch
    {
        eDirection.Left => [Cap, Hand_L, GloveFielder_L],
        eDirection.Right => [Cap, Hand_R, GloveFielder_R],
        _ => [Cap],
    });

    public void CopyToToggleParts(VLPlayerModel? pCopy)
    {
        if (pCopy == null)
        {
            return;
        }

        // The body comes first because parts under a hidden parent do not toggle properly.
        // Glasses, pants and socks are left out and stay as this player's own.
        ePlayerMesh[] copied = [Body, .. RoleGear, Face, Shoes];
        foreach (ePlayerMesh part in copied)
        {
            ToggleToParts(part, pCopy.IsActiveParts(part));
        }

        // Whether a glove is worn comes from the other model, but its texture from this player's
        // own info.
        WearBattingGlove(pCopy.IsSetToGloveHitter());
    }

    /// <summary>
    /// False also when the glove's name has a missing word.
    /// </summary>
    public bool IsSetToGloveHitter() =>
        GetStrToTex(ePlayerTex.BodyGloveHitter, m_pInfo) is string glove
        && Single.Object.IsSetTexture(GetPartsToBody(), BattingGloveSlot, glove);

    public void SetGloveHitter() => SetComponentToGloveHitter(GetPartsToBody(), m_pInfo);

    public void ClearGloveHitter() => SetTexture(GetPartsToBody(), BattingGloveSlot, GetStrToTexDefault());

    public void SetBodyDust() => SetTexture(GetPartsToBody(), DustSlot, GetStrToTex(ePlayerTex.BodyDust, m_pInfo));

    public void ClearBodyDust() => SetTexture(GetPartsToBody(), DustSlot, GetStrToTexDefault());

    public void SetShadowDir(eDirection eDir)
    {
        // Right gives -1 and everything else 1. Body and face get the same value so that their
        // shading agrees.
        float side = eDir == eDirection.Right ? -1 : 1;
        SetShadowDir(GetPartsToBody(), side);
        SetShadowDir(GetParts(Face), side);
    }

    public void SetOnOffBallCatchEffect(bool bOn)
    {
        // Outside this step even a request to hide is ignored; Wear hides the effect regardless of
        // the step.
        if (Single.GameStep.IsCurrentStep(eGameStep.HitsPlay))
        {
            ToggleToParts(BallCatchEffect, bOn);
        }
    }

    /// <summary>Shows the ball on the bat for the home-run close-up; no side hides it.</summary>
    public void ToggleOnToBatBall(eDirection eDirToBatting)
    {
        ShowOnBat("HomerunBallLeft", eDirToBatting == eDirection.Left);
        ShowOnBat("HomerunBallRight", eDirToBatting == eDirection.Right);
    }

    public void SetEyeFlicker(bool bIsClose, string szName)
    {
        m_pInfo.bIsEyeClose = bIsClose;
        // A face without an entry gets offset (0, 0), so closed eyes send (0, 0, 128, 64) and open
        // eyes send zeros.
        Vector2 offset = EyeOffsets.GetValueOrDefault(szName);
        SetShaderVector4(GetParts(Face), "_EyeUV", new Vector4(offset.X, offset.Y, bIsClose ? 128 : 0, bIsClose ? 64 : 0));
    }

    public void SetFaceExpression(eFaceExpression eExpression) => m_pInfo.eFaceExpression = eExpression;

    /// <summary>Moves the guards over when a switch hitter changes sides.</summary>
    public void ReAttachGuardHitter()
    {
        // The guards are placed again from m_pInfo, so it must hold the new batting side before
        // this call.
        SetHierarchy(GuardHitterArm, m_pInfo);
        SetHierarchy(GuardHitterLeg, m_pInfo);
        SetHierarchy(GuardHitterFoot, m_pInfo);
    }

    public void ChangeParentBone(ePlayerMesh eParts, BoneInfo cBoneInfo)
    {
        SceneObject? part = GetParts(eParts);
        if (part != null)
        {
            // Attach first: the position and rotation that follow are measured from the new bone.
            AttachMesh(GetBoneTo(cBoneInfo.boneName), part.Transform);
            SetBoneInfo(part.Transform, cBoneInfo.postion, cBoneInfo.rotate);
        }
    }

    private void Wear(ePlayerMesh[] gear, bool battingGlove = false)
    {
        // Must precede the toggles below, which compare a part's visible state and would misjudge
        // one whose body is still hidden.
        SetActive(true);
        ToggleToParts(BodyPants, IsPants(m_pInfo));
        ToggleToParts(BodySocks, IsSocks(m_pInfo));
        ToggleToParts(Face, true);
        ToggleToParts(Glasses, IsGlasses(m_pInfo));
        ToggleToParts(BallCatchEffect, false);
        ToggleToParts(Roginbag, false);
        foreach (ePlayerMesh part in RoleGear)
        {
            // A runner's list is Hand and HelmetHitter, so those two are shown and the other
            // RoleGear parts hidden, whatever the previous role left on.
            ToggleToParts(part, Array.IndexOf(gear, part) >= 0);
        }

        WearBattingGlove(battingGlove);
    }

    private void WearBattingGlove(bool isWorn)
    {
        if (isWorn)
        {
            SetGloveHitter();
        }
        else
        {
            ClearGloveHitter();
        }
    }

    /// <summary>
    /// The marker is searched for under the bat, and nothing happens if it is not found.
    /// </summary>
    private void ShowOnBat(string name, bool isShown)
    {
        SceneObject? marker = Single.Object.FindChildren(GetParts(Bat), name);
        if (marker != null)
        {
            marker.SetActive(isShown);
        }
    }
}
