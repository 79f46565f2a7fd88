namespace Rosin;

/// <summary>The loading screen. It is made when first asked for, and outlives scene changes until it is destroyed.</summary>
// TODO: build it from its template, with the two teams and the progress bar. Until then it only keeps the progress.
public class LoadingUI : Component
{
    private static LoadingUI? instance;

    public static LoadingUI Instance
    {
        get
        {
            if (instance == null)
            {
                instance = new SceneObject(nameof(LoadingUI)).Add<LoadingUI>();
                KeepAcrossScenes(instance.Owner);
            }

            return instance;
        }
    }

    /// <summary>From 0 to 1.</summary>
    public float Progress { get; private set; }

    public void Set_ProgressBarValue(float _value) => Progress = _value;

    public void DestoryLoadingUI() => Destroy(Owner, Time.Delta);
}
