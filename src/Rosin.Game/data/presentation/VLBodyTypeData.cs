namespace Rosin;

/// <summary>One build of a player's body.</summary>
[QRTSerialize]
public sealed class VLBodyTypeData
{
    public int BodyTypeIndex;
    public eBodyType BodyType;
    public float RevisionHeight;

    /// <summary>A local scale for each bone, in the order of the columns.</summary>
    [QRTListCheckValue(FieldNames =
    [
        "Spine", "Spine1", "Neck", "Head", "L_UpperArm", "R_UpperArm", "L_Forearm", "R_Forearm", "L_Thigh", "R_Thigh",
        "L_Calf", "R_Calf", "L_Foot", "R_Foot", "L_Finger", "R_Finger", "L_Arm", "R_Arm",
    ])]
    public List<Vector3> BoneList = [];
}
