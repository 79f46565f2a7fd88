namespace Rosin;

// The model on show: its clips, its live bone scales, its toe height and turning it with the mouse.
public partial class VLBodyControl
{
    protected override void OnLateFrame()
    {
        if (m_bPress)
        {
            float mouseX = Input.MousePosition.X;
            float delta = mouseX - m_RoateY;
            m_RoateY = mouseX;
            if (delta != 0 && ShownModel() is var turned && turned != null)
            {
                turned.Transform.LocalRotation = Quaternion.AngleAxis(-delta, Vector3.Up) * turned.Transform.LocalRotation;
            }
        }

        if (VLGameEngineSGT.IsNull() || Single.Engine.GameStep == null || !(ShownModel() is var model && model != null))
        {
            return;
        }

        SetBoneSacle();
        Transform?[] bones = (int)m_eIndexBodyType < m_TranList.Count ? m_TranList[(int)m_eIndexBodyType] : [];
        for (int i = 0; i < bones.Length && i < m_BoneSacle.Count; i++)
        {
            if (bones[i] is var bone && bone != null)
            {
                bone.LocalScale = m_BoneSacle[i];
            }
        }

        // Longer arms and a longer back reach further: the hand follows half the growth.
        if (model.Get<VLBoneControl>() is var control && control != null && bones.Length > 16)
        {
            float growth = new[] { 0, 1, 4, 6, 16 }
                .Aggregate(1f, (product, i) => product * (bones[i] is var bone && bone != null ? bone.LocalScale.X : 1));
            Vector3 reach = (control.HandBone.Position - control.Bip01.Position).Normalized;
            control.HandBone.Position += reach * ((growth - 1) * 0.5f);
        }
    }

    private SceneObject? ShownModel() => (int)m_eIndexBodyType < m_ModelList.Length ? m_ModelList[(int)m_eIndexBodyType] : null;

    private ClipPlayer? ShownPlayer() => ShownModel() is var model && model != null ? model.Get<ClipPlayer>() : null;

    /// <summary>Whether the player has the clip, after fetching it by the tool's own resource paths when missing.</summary>
    private bool Have(ClipPlayer player, string name)
    {
        if (player[name] == null && LoadOneResource(name) is var clip && clip != null)
        {
            player.Add(clip, name);
        }

        return player[name] != null;
    }

    private Clip? LoadOneResource(string strName)
    {
        string path = m_VLResourceTable.GetResoucesPath(strName);
        return path.Length == 0 ? null : Single.ResourceData.GetAniamiton(path);
    }

    /// <summary>The height of the shown model's toe above the ground, measured by standing the plane on it.</summary>
    private float MeasureToe()
    {
        if (objPlane == null || (int)m_eIndexBodyType >= m_arrBaseToe.Length)
        {
            return m_fBaseHeight;
        }

        objPlane.Transform.SetParent(m_arrBaseToe[(int)m_eIndexBodyType].Transform);
        objPlane.Transform.LocalPosition = Vector3.Zero;
        objPlane.Transform.SetParent(SceneObject.Find("GameObject-Root") is var root && root != null ? root.Transform : null);
        return m_fBaseHeight - objPlane.Transform.Position.Y;
    }
}
