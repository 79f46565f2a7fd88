namespace Rosin;

/// <summary>The parts of a player's character, in the order they are assembled.</summary>
public enum ePlayerMesh
{
    Body,
    BodyPants,
    BodySocks,
    GuardCatcher,
    GuardHitterArm,
    GuardHitterLeg,
    GuardHitterFoot,
    HandCatcher,
    Hand_L,
    Hand_R,
    Hand,
    GloveFielder_L,
    GloveFielder_R,
    GloveCatcher,
    Bat,
    BaseFace,
    Face,
    HelmetHitter,
    HelmetCatcher,
    Cap,
    MaskCatcher,
    Glasses,
    Shoes,
    BallCatchEffect,
    Roginbag,
}

/// <summary>The textures that dress a character.</summary>
public enum ePlayerTex
{
    BodyUniform,
    BodyBackNumber,
    BodyName,
    BodyHand,
    BodyGloveHitter,
    BodyDust,
    Bat,
    Glove,
    GuardHitter,
    GuardCatcher,
    Helmet,
    Cap,
    Hair,
    Glasses,
    Shoes,
}

/// <summary>The bones that a body type scales.</summary>
public enum eControlBone
{
    Spine,
    Spine1,
    Neck,
    Head,
    L_UpperArm,
    R_UpperArm,
    L_Forearm,
    R_Forearm,
    L_Thigh,
    R_Thigh,
    L_Calf,
    R_Calf,
    L_Foot,
    R_Foot,
    L_Finger,
    R_Finger,
    L_Arm,
    R_Arm,
    End_Bone,
}

/// <summary>Moves a part to another bone at a frame of a clip; the pose is local to that bone, in metres and Euler degrees.</summary>
public readonly record struct BoneInfo(int eventFream, string boneName, Vector3 postion, Vector3 rotate);
