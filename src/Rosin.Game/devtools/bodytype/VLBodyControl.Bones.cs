/*
 * Gives each slot of m_Bones a name and holds no values of its own. What is set here reaches the
 * shown model in the next late frame, which copies the array onto the bones, and reaches the table
 * row only when Save copies it there. Slot numbers must agree with the row's bone list and the
 * model's bone transforms, or a scale lands on another bone.
 */
namespace Rosin;

// The edited bone scales by bone, in the order of a row's bone list.
public partial class VLBodyControl
{
    public Vector3 m_Spine { get => m_Bones[0]; set => m_Bones[0] = value; }

    public Vector3 m_Spine1 { get => m_Bones[1]; set => m_Bones[1] = value; }

    public Vector3 m_Neck { get => m_Bones[2]; set => m_Bones[2] = value; }

    public Vector3 m_Head { get => m_Bones[3]; set => m_Bones[3] = value; }

    public Vector3 m_L_UpperArm { get => m_Bones[4]; set => m_Bones[4] = value; }

    public Vector3 m_R_UpperArm { get => m_Bones[5]; set => m_Bones[5] = value; }

    public Vector3 m_L_Forearm { get => m_Bones[6]; set => m_Bones[6] = value; }

    public Vector3 m_R_Forearm { get => m_Bones[7]; set => m_Bones[7] = value; }

    public Vector3 m_L_Thigh { get => m_Bones[8]; set => m_Bones[8] = value; }

    public Vector3 m_R_Thigh { get => m_Bones[9]; set => m_Bones[9] = value; }

    public Vector3 m_L_Calf { get => m_Bones[10]; set => m_Bones[10] = value; }

    public Vector3 m_R_Calf { get => m_Bones[11]; set => m_Bones[11] = value; }

    public Vector3 m_L_Foot { get => m_Bones[12]; set => m_Bones[12] = value; }

    public Vector3 m_R_Foot { get => m_Bones[13]; set => m_Bones[13] = value; }

    public Vector3 m_L_Finger { get => m_Bones[14]; set => m_Bones[14] = value; }

    public Vector3 m_R_Finger { get => m_Bones[15]; set => m_Bones[15] = value; }

    /// <summary>
    /// The X scale of this slot, with those of 0, 1, 4 and 6, also decides how far the preview
    /// moves the hand.
    /// </summary>
    public Vector3 m_L_Arm { get => m_Bones[16]; set => m_Bones[16] = value; }

    public Vector3 m_R_Arm { get => m_Bones[17]; set => m_Bones[17] = value; }
}
