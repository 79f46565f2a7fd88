namespace Rosin.Content;

/// <summary>A camera set-up: where it stands, what it looks at and how wide, before the controller that moves it is chosen.</summary>
internal record Shot(Vector3 From, Vector3 At, float FieldOfView)
{
    /// <summary>The same shot from the other side of the field.</summary>
    public virtual Shot Mirrored => this with { From = Flip(From), At = Flip(At) };

    /// <summary>Gives the camera its controller. The plain one stands still, and turns after a target if it is given one.</summary>
    private Action<SceneObject> Control { get; init; } = camera => camera.Add<CameraController>();

    public Shot With<T>(Action<T>? tune = null)
        where T : CameraController => this with
        {
            Control = camera =>
            {
                T controller = camera.Add<T>();
                tune?.Invoke(controller);
                camera.Add<StepSmoothing>();
            },
        };

    /// <summary>Lets the player move the camera as well: a drag pans over the field, the wheel comes nearer or backs off.</summary>
    public Shot MovedByThePlayer()
    {
        Action<SceneObject> control = Control;
        return this with
        {
            Control = camera =>
            {
                control(camera);
                camera.Add<VLUserCameraController>();
            },
        };
    }

    /// <summary>Pans after its target, aiming above it, and zooms to a field of view over some seconds.</summary>
    public Shot Panning(float aimAbove, float zoomTo = 0, float seconds = 2) =>
        With<CameraController>(controller => Aim(controller.m_cInfo, aimAbove, zoomTo, seconds));

    /// <summary>Like <see cref="Panning"/>, while flying after the target without coming lower or nearer than given.</summary>
    public Shot Chasing(float aimAbove, float zoomTo, float distance, float lowest) => With<CameraController>(controller =>
    {
        CameraInfo info = controller.m_cInfo;
        Aim(info, aimAbove, zoomTo, seconds: 3);
        (info.fTraceSpeed, info.fTraceDistance, info.vMinLimitMove.Y) = (55, distance, lowest);
    });

    /// <summary>Stays put, and narrows on a home run for as long as the ball is in sight.</summary>
    public Shot AfterTheBall(float zoomTo) =>
        With<CameraControllerAI_NodoubtHomerun>(controller => Aim(controller.m_cInfo, 0, zoomTo, seconds: 2.5f));

    public Shot GlidingTo(Vector3 end, float seconds, float? zoomTo = null) => new Glide(this, end, seconds, zoomTo ?? FieldOfView);

    public virtual SceneObject Build(string name)
    {
        SceneObject camera = NewCamera(name, null);
        Control(camera);
        return camera;
    }

    protected static Vector3 Flip(Vector3 point) => point with { X = -point.X };

    protected SceneObject NewCamera(string name, Transform? parent)
    {
        var camera = new SceneObject(name, parent);
        camera.Transform.Position = From;
        camera.Transform.LookAt(At);
        // Framed for a wide screen: an old 4:3 one shows more sky and grass rather than losing the players at the sides.
        camera.Add<Camera>().With(view => (view.FieldOfView, view.LeastAspect) = (FieldOfView, 16f / 9));
        return camera;
    }

    private void Aim(CameraInfo info, float above, float zoomTo, float seconds) =>
        (info.vTargetOffset.Y, info.fDestFOV, info.fFOVSpeed) = (above, zoomTo, (zoomTo - FieldOfView) * Time.FixedStep / seconds);
}

/// <summary>A scripted shot: the camera swings round what it looks at, from where it stands to <see cref="End"/>.</summary>
internal sealed record Glide(Shot Start, Vector3 End, float Seconds, float EndFieldOfView) : Shot(Start.From, Start.At, Start.FieldOfView)
{
    private const string Move = "PlayCamera";

    public override Shot Mirrored => new Glide(Start.Mirrored, Flip(End), Seconds, EndFieldOfView);

    public override SceneObject Build(string name)
    {
        var root = new SceneObject(name);
        SceneObject camera = NewCamera("Camera", root.Transform);
        camera.Add<ZoomCameraController>();

        var target = new SceneObject("Target", root);
        target.Transform.Position = At;
        target.Add<DirectionCameraTargetController>();

        TweenPath path = root.Add<TweenPath>();
        path.PathName = Move;
        path.Nodes = [.. Enumerable.Range(0, 5).Select(node => At + Vector3.Slerp(From - At, End - At, node / 4f))];

        TweenEvent move = camera.Add<TweenEvent>();
        (move.EventName, move.Kind, move.Path, move.LookTarget) = (Move, TweenEventKind.MoveAlongPath, path, target.Transform);
        (move.Easing, move.Values["time"]) = (Easing.EaseOut, Seconds);

        DirectionCameraController director = root.Add<DirectionCameraController>();
        (director.m_goDirectionCamera, director.m_trTarget) = (camera, target.Transform);
        director.m_arrDirectionCameraDataList =
        [
            new DirectionCameraData
            {
                tweenEventName = Move,
                tweenPathName = Move,
                useZoom = true,
                playZoomTime = Seconds,
                startFOV = FieldOfView,
                endFOV = EndFieldOfView,
            },
        ];
        return root;
    }
}
