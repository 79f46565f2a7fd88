/*
 * Registers the particle effects under "Effects/" names, each as a template that builds an object
 * with one child per spray. A spray pairs a shared material with a ParticleStyle, and the small
 * helpers below make the pairs for flashes, sparks, rings, dust and motes, so that effects differ
 * mainly in counts, sizes and speeds. The materials are mostly plain white sprites, tinted by the
 * colours in the style. Register must run before an effect is asked for.
 */
using SkiaSharp;

namespace Rosin.Content;

/// <summary>The templates that the common-effect table names: each is a few sprays of particles.</summary>
public static class EffectTemplates
{
    private static readonly Color Amber = Color.FromHex(0xFFB524);
    private static readonly Color Cream = Color.FromHex(0xFFF4D0);
    private static readonly Color Red = Color.FromHex(0xE5484D);
    private static readonly Color Dirt = Color.FromHex(0xD9B083) with { A = 0.6f };
    private static readonly Color Chalk = Color.White with { A = 0.6f };

    /// <summary>
    /// The materials are shared by all the sprays that use them, so a change to one, such as its
    /// blending, shows in several effects.
    /// </summary>
    private static readonly Material Soft = Sprites("Soft", Texture.SoftDot, Blending.Alpha);
    private static readonly Material Glow = Sprites("Glow", Texture.SoftDot, Blending.Additive);
    private static readonly Material Paper = Sprites("Paper", Texture.White, Blending.Alpha);
    /// <summary>
    /// Static fields are set in the order they are written, and PaintAlarm reads Red, so the
    /// colours must stay above this line.
    /// </summary>
    private static readonly Material Alarm = Sprites("Alarm", new Texture("Alarm", 128, 128, PaintAlarm), Blending.Alpha);
    private static readonly Material Ring = Sprites("Ring", RingTexture(), Blending.Alpha);

    public static void Register()
    {
        // The three contact effects grow with the hit: the flash goes from 0.5 to 0.9 to 1.5 and
        // the sparks from 10 to 20 to 46, while the shockwave joins only from the second.
        Add("Fx_Contact", Flash(0.5f), Sparks(10, speed: 5));
        Add("Fx_SolidContact", Flash(0.9f), Sparks(20, speed: 8), Shockwave(0.25f));
        Add("Fx_HomeRunContact", Flash(1.5f), Sparks(46, speed: 11), Shockwave(0.45f));
        Add("Fx_Confetti", Flash(6), (Paper, new ParticleStyle
        {
            Burst = 70,
            Lifetime = (1, 1.8f),
            Speed = (6, 14),
            Size = (0.2f, 0.4f),
            Spin = (-400, 400),
            Cone = (0, 50),
            Gravity = 8,
            Drag = 1.5f,
            Colors = [Amber, Red, Color.White, Color.FromHex(0x35C46A)],
        }));
        Add("Fx_Rosin", Dust(Chalk, 5, size: 0.07f, speed: 0.5f));
        Add("Fx_Footfall", Dust(Dirt, 3, size: 0.24f, speed: 0.7f));
        Add("Fx_Slide", Dust(Dirt, 16, size: 0.55f, speed: 2.2f));
        Add("Fx_Turf", Dust(Color.FromHex(0x7CC25A) with { A = 0.7f }, 14, size: 0.3f, speed: 2.4f));
        Add("Fx_Alarm", (Alarm, Held(0.75f) with { Lifetime = (1.4f, 1.4f), Growth = 1.2f }));
        // A loop of 0.4 is shorter than a ring's life of 0.5, so the next ring appears before the
        // last has gone and the mark does not blink out.
        Add("Fx_Focus",
            (Ring, Held(1.6f) with { Loops = true, Duration = 0.4f, Lifetime = (0.5f, 0.5f), Growth = 0.4f, Colors = [Amber] }));
        Add("Fx_AuraBurst",
            (Ring, Held(0.8f) with { LiesFlat = true, Lifetime = (0.7f, 0.7f), Growth = 4, Colors = [Amber] }), Motes(24, 0));
        // With no burst and 22 motes a second living 0.6 to 1 second, roughly 13 to 22 are alive
        // at a time once it has settled.
        Add("Fx_Aura", Motes(0, rate: 22));
    }

    /// <summary>
    /// The sprays are captured by the factory, so every instance of an effect gets the same
    /// materials and styles.
    /// </summary>
    private static void Add(string name, params (Material Material, ParticleStyle Style)[] sprays) =>
        Resources.RegisterTemplate($"Effects/{name}", () =>
        {
            var effect = new SceneObject(name);
            foreach ((Material material, ParticleStyle style) in sprays)
            {
                // The child is named after its material, and names can repeat: Fx_Contact has two
                // children called Glow, its flash and its sparks. A lookup by name would not tell
                // them apart.
                Particles spray = new SceneObject(material.Name, effect).Add<Particles>();
                (spray.SharedMaterial, spray.Style) = (material, style);

                // Clear of the ground, in which a flat ring would flicker.
                spray.Transform.LocalPosition = Vector3.Up * 0.03f;
            }

            return effect;
        });

    /// <summary>One sprite that stays on the emitter.</summary>
    private static ParticleStyle Held(float size) => new() { Burst = 1, Speed = (0, 0), Size = (size, size), FollowsEmitter = true };

    private static (Material, ParticleStyle) Flash(float size) =>
        (Glow, Held(size) with { Lifetime = (0.16f, 0.16f), Growth = 1.6f, Colors = [Cream] });

    private static (Material, ParticleStyle) Shockwave(float size) =>
        (Ring, Held(size) with { Lifetime = (0.3f, 0.3f), Growth = 6, Colors = [Cream] });

    /// <summary>
    /// The slowest spark has half the given speed, so 8 gives a range of 4 to 8 and the sparks
    /// spread out instead of flying as a shell.
    /// </summary>
    private static (Material, ParticleStyle) Sparks(int count, float speed) => (Glow, new ParticleStyle
    {
        Burst = count,
        Lifetime = (0.15f, 0.4f),
        Speed = (speed / 2, speed),
        Size = (0.03f, 0.06f),
        Drag = 6,
        Stretch = 0.025f,
        Colors = [Amber, Cream],
    });

    // Dust is heavier than air: a puff spreads a little, settles and is gone, rather than hanging where it was kicked up.
    private static (Material, ParticleStyle) Dust(Color color, int count, float size, float speed) => (Soft, new ParticleStyle
    {
        Burst = count,
        Lifetime = (0.25f, 0.5f),
        Speed = (speed / 3, speed),
        Size = (size * 0.6f, size),
        Cone = (20, 80),
        Growth = 1.8f,
        Drag = 3,
        Gravity = 2.5f,
        Colors = [color],
    });

    /// <summary>
    /// Serves both a single burst and a steady stream: a rate above zero also turns looping on, so
    /// Motes(24, 0) plays once and Motes(0, 22) goes on until it is stopped. The negative gravity
    /// makes the motes rise, where the dust above settles.
    /// </summary>
    private static (Material, ParticleStyle) Motes(int burst, float rate) => (Glow, new ParticleStyle
    {
        Burst = burst,
        Rate = rate,
        Loops = rate > 0,
        Lifetime = (0.6f, 1),
        Speed = (0, 0.1f),
        Size = (0.05f, 0.1f),
        Cone = (90, 90),
        Radius = (0.35f, 0.55f),
        Gravity = -3,
        Stretch = 0.04f,
        Colors = [Amber, Cream],
    });

    /// <summary>
    /// Unlit, so the tint does not change with the scene's lighting, and double-sided, so that a
    /// ring lying flat is not lost from one side.
    /// </summary>
    private static Material Sprites(string name, Texture texture, Blending blending) =>
        new(name, Shading.Unlit, blending) { MainTexture = texture, IsDoubleSided = true };

    /// <summary>
    /// Alpha depends on the distance d from the centre, as 3 - |d - 0.43| * 60 held between 0 and
    /// 1. It is full within about 0.033 of the circle at 0.43 and gone at 0.05; at d = 0.47 it is 3
    /// - 2.4 = 0.6. The ring thus ends at 0.48, inside the texture's edge at 0.5, and is not cut
    /// off.
    /// </summary>
    internal static Texture RingTexture() => Texture.FromFunction("Ring", 128, 128, (u, v) =>
        Color.White with { A = Maths.Clamp01(3 - (MathF.Abs(new Vector2(u - 0.5f, v - 0.5f).Length - 0.43f) * 60)) });

    /// <summary>
    /// Later shapes cover earlier ones, so the order matters: the red disc of radius 54 leaves a
    /// white rim of 8 on the disc of 62, and the bar and dot go on top. Both are centred on x = 64,
    /// the bar from 26 to 76 and the dot from 84 to 104.
    /// </summary>
    private static void PaintAlarm(SKCanvas canvas)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        canvas.DrawCircle(64, 64, 62, paint);
        paint.Color = Red.ToSkia();
        canvas.DrawCircle(64, 64, 54, paint);
        paint.Color = SKColors.White;
        canvas.DrawRoundRect(55, 26, 18, 50, 9, 9, paint);
        canvas.DrawCircle(64, 94, 10, paint);
    }
}
