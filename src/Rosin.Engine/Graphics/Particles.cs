namespace Rosin.Engine;

/// <summary>How a spray of particles looks and moves. Each pair is the least and the most of a random draw.</summary>
public sealed record ParticleStyle
{
    /// <summary>Seconds for which particles are given off, once or over and over.</summary>
    public float Duration { get; init; } = 0.1f;

    public bool Loops { get; init; }

    /// <summary>Particles at the start of each run.</summary>
    public int Burst { get; init; }

    /// <summary>Particles a second.</summary>
    public float Rate { get; init; }

    public (float Min, float Max) Lifetime { get; init; } = (0.4f, 0.8f);

    public (float Min, float Max) Speed { get; init; } = (1, 2);

    public (float Min, float Max) Size { get; init; } = (0.2f, 0.4f);

    /// <summary>Degrees a second. Particles that spin also start at a random angle.</summary>
    public (float Min, float Max) Spin { get; init; }

    /// <summary>Degrees between the object's +y and a particle's course: (0, 180) is a ball, (90, 90) a flat ring.</summary>
    public (float Min, float Max) Cone { get; init; } = (0, 180);

    /// <summary>How far along its course a particle starts.</summary>
    public (float Min, float Max) Radius { get; init; }

    /// <summary>The size at the end of life, as a share of that at the start.</summary>
    public float Growth { get; init; } = 1;

    public float Gravity { get; init; }

    /// <summary>The rate at which speed is lost, per second.</summary>
    public float Drag { get; init; }

    /// <summary>Draws a particle out along its course by the way it covers in this many seconds.</summary>
    public float Stretch { get; init; }

    /// <summary>Particles lie on the ground plane instead of facing the camera.</summary>
    public bool LiesFlat { get; init; }

    /// <summary>Particles are carried along when the object moves.</summary>
    public bool FollowsEmitter { get; init; }

    /// <summary>Each particle takes one of these, and fades out over the second half of its life.</summary>
    public IReadOnlyList<Color> Colors { get; init; } = [Color.White];
}

/// <summary>A spray of small sprites: dust, sparks, confetti. Without a window only its clock runs.</summary>
public sealed class Particles : BatchRenderer
{
    private static readonly ParticleStyle Puff = new() { Burst = 12 };

    [NotCopied]
    private readonly List<Particle> _particles = [];

    private ParticleStyle? _style;
    private float _runTime;
    private float _owed;
    private float _lifeLeft;

    public ParticleStyle Style
    {
        get => _style ?? Puff;
        set => _style = value;
    }

    public bool PlaysOnEnable { get; set; } = true;

    public float PlaybackSpeed { get; set; } = 1;

    public bool IsPlaying { get; private set; }

    public bool IsAlive => IsPlaying || _lifeLeft > 0;

    private Vector3 Anchor => Style.FollowsEmitter ? Transform.Position : Vector3.Zero;

    public void Play() => (IsPlaying, _runTime, _owed) = (true, 0, 0);

    /// <summary>Gives off no more particles, and lets those in the air live on.</summary>
    public void Stop() => IsPlaying = false;

    public void Clear()
    {
        _particles.Clear();
        _lifeLeft = 0;
    }

    public override void Fill(QuadBatch batch, Camera camera)
    {
        batch.Texture = TextureOr(Texture.SoftDot);
        (Vector3 right, Vector3 up) = Style.LiesFlat ? (Vector3.Right, Vector3.Forward) : (camera.Transform.Right, camera.Transform.Up);
        Vector3 anchor = Anchor;
        foreach (Particle particle in _particles)
        {
            float age = particle.Age / particle.Lifetime;
            float half = particle.Size * Maths.Lerp(1, Style.Growth, age) / 2;
            var streak = new Vector2(Vector3.Dot(particle.Velocity, right), Vector3.Dot(particle.Velocity, up)) * Style.Stretch;
            (float sin, float cos) = MathF.SinCos(Style.Stretch > 0 ? MathF.Atan2(streak.Y, streak.X) : particle.Angle);
            Color color = particle.Color with { A = particle.Color.A * Maths.Clamp01(2 - (2 * age)) };
            batch.Add(
                anchor + particle.Position,
                ((right * cos) + (up * sin)) * (half + streak.Length),
                ((up * cos) - (right * sin)) * half,
                color);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlaysOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Stop();
        Clear();
    }

    protected override void OnLateFrame()
    {
        float seconds = Time.Delta * PlaybackSpeed;
        _lifeLeft -= seconds;
        Move(seconds);
        if (IsPlaying && seconds > 0)
        {
            Emit(seconds);
        }
    }

    private static float Draw((float Min, float Max) range) => Rng.Decor.Range(range.Min, range.Max);

    private void Move(float seconds)
    {
        int kept = 0;
        for (int i = 0; i < _particles.Count; i++)
        {
            Particle particle = _particles[i];
            particle.Age += seconds;
            particle.Velocity = (particle.Velocity * MathF.Exp(-Style.Drag * seconds)) + (Vector3.Down * (Style.Gravity * seconds));
            particle.Position += particle.Velocity * seconds;
            particle.Angle += particle.Spin * seconds;
            if (particle.Age < particle.Lifetime)
            {
                _particles[kept++] = particle;
            }
        }

        _particles.RemoveRange(kept, _particles.Count - kept);
    }

    private void Emit(float seconds)
    {
        _owed += (_runTime == 0 ? Style.Burst : 0) + (Style.Rate * seconds);
        for (; _owed >= 1; _owed--)
        {
            _lifeLeft = Style.Lifetime.Max;
            if (GameLoop.IsDrawn)
            {
                _particles.Add(Spawn());
            }
        }

        _runTime += seconds;
        if (_runTime >= Style.Duration)
        {
            (IsPlaying, _runTime) = (Style.Loops, 0);
        }
    }

    private Particle Spawn()
    {
        float scale = MathF.Abs(Transform.WorldScale.X);
        Vector3 course = Transform.Rotation * (Quaternion.Euler(Draw(Style.Cone), Draw((0, 360)), 0) * Vector3.Up);
        return new Particle
        {
            Position = Transform.Position - Anchor + (course * (Draw(Style.Radius) * scale)),
            Velocity = course * (Draw(Style.Speed) * scale),
            Size = Draw(Style.Size) * scale,
            Lifetime = Draw(Style.Lifetime),
            Angle = Style.Spin == default ? 0 : Draw((0, MathF.Tau)),
            Spin = Draw(Style.Spin) * Maths.DegToRad,
            Color = Style.Colors[Rng.Decor.Range(0, Style.Colors.Count)],
        };
    }

    private record struct Particle(
        Vector3 Position, Vector3 Velocity, Color Color, float Size, float Angle, float Spin, float Age, float Lifetime);
}
