namespace Rosin;

/// <summary>Keeps an element of the HUD over an object of the ballpark, as seen by whichever camera is on.</summary>
public class VLUIFollowTarget : UIFollowTarget
{
    public bool CheckCamera()
    {
        uiCamera = uiCamera != null ? uiCamera : WidgetRoot.CameraOf(Owner);
        gameCamera = Single.Camera.CurCamera;
        return uiCamera != null && gameCamera != null;
    }

    protected override void OnStart() => SetVisible(false);

    protected override void OnFrame()
    {
        if (CheckCamera())
        {
            base.OnFrame();
        }
    }
}
