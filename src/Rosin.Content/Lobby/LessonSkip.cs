namespace Rosin.Content;

/// <summary>
/// Keeps the lobby tutorial's Skip with the lobby it stands on. While a box opens, its screen covers the lobby and the lesson says
/// nothing over it; the Skip goes under it with the rest, where it would otherwise stand bright and alone over the box, and read as a
/// way to skip the box's opening instead of the lesson.
/// </summary>
public sealed class LessonSkip : Component
{
    public SceneObject Skip = null!;

    protected override void OnEnable() => Follow();

    protected override void OnLateFrame() => Follow();

    private void Follow()
    {
        bool isShown = !Reward_Boxes.IsActive;
        if (Skip.IsActiveSelf != isShown)
        {
            Skip.SetActive(isShown);
        }
    }
}
