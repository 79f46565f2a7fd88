namespace Rosin;

/// <summary>A table of effects, each with the seconds that it plays.</summary>
public class CommonEffectManager : Component
{
    public SceneObject[] res = [];
    public float[] playTime = [];

    public SceneObject? GetCEffectRes(int index, out float seconds)
    {
        seconds = playTime.ElementAtOrDefault(index);
        return res.ElementAtOrDefault(index);
    }
}
