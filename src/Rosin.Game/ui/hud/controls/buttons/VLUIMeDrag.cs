namespace Rosin;

/// <summary>An element that the player can drag about, within a rectangle if need be, and that can remember where it was left.</summary>
public class VLUIMeDrag : Component, IDragHandler, IDragEndHandler
{
    public bool m_Cliping;

    /// <summary>The prefix of the preference keys that keep the position.</summary>
    public string m_szSavePos = NotSaved;
    public Vector2 m_LeftTop;
    public Vector2 m_RightBottom;

    private const string NotSaved = "None";

    public void OnDrag(Vector2 delta)
    {
        Vector3 moved = Transform.LocalPosition + (Vector3)delta;
        Transform.LocalPosition = m_Cliping
            ? new Vector3(Maths.Clamp(moved.X, m_LeftTop.X, m_RightBottom.X), Maths.Clamp(moved.Y, m_RightBottom.Y, m_LeftTop.Y), 0)
            : moved;
    }

    public void OnDragEnd()
    {
        if (m_szSavePos != NotSaved)
        {
            EncryptedPlayerPrefs.SetFloat(m_szSavePos + "X", Transform.LocalPosition.X);
            EncryptedPlayerPrefs.SetFloat(m_szSavePos + "Y", Transform.LocalPosition.Y);
        }
    }

    protected override void OnStart()
    {
        if (EncryptedPlayerPrefs.HasKey(m_szSavePos + "X"))
        {
            Transform.LocalPosition =
                new Vector3(EncryptedPlayerPrefs.GetFloat(m_szSavePos + "X"), EncryptedPlayerPrefs.GetFloat(m_szSavePos + "Y"), 0);
        }
    }
}
