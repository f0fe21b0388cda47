namespace Morva.Content.Horses;

/// <summary>What a standing horse does. Each takes the progress through its state and the horse's own clock in seconds.</summary>
internal static class Idles
{
    /// <summary>Stands at ease and shifts its weight off one hind leg.</summary>
    public static Stance Resting(float progress, float clock)
    {
        Stance stance = Alive(clock);
        float ease = Hold(0.15f, 0.85f, progress);
        float step = Curves.Bump(0.2f, 0.07f, progress) + Curves.Bump(0.8f, 0.07f, progress);
        stance.Shift += new Vector3(-0.03f, -0.006f, 0) * ease;
        stance.HipRoll -= 3 * ease;
        stance.NeckPitch += 9 * ease;
        stance.HeadPitch -= 5 * ease;
        stance.Legs[Stance.RightHind] = new LegStance(0.05f + 0.14f * ease, 0.05f * ease + 0.04f * step, 0, 38 * ease, 42 * ease);
        return stance;
    }

    /// <summary>Looks to one side and then to the other.</summary>
    public static Stance Watching(float progress, float clock)
    {
        Stance stance = Alive(clock);
        float look = Hold(0.06f, 0.46f, progress) - Hold(0.52f, 0.94f, progress);
        stance.NeckYaw += 38 * look;
        stance.NeckPitch -= 5 * MathF.Abs(look);
        stance.HeadRoll -= 5 * look;
        stance.Shift.X -= 0.015f * look;
        return stance;
    }

    /// <summary>Stands tall, and once tosses its head and shakes out its mane.</summary>
    public static Stance Proud(float progress, float clock)
    {
        Stance stance = Alive(clock);
        float toss = Curves.Bump(0.62f, 0.09f, progress);
        float shake = toss * MathF.Sin(clock * 15);
        stance.NeckPitch += -5 + 10 * toss;
        stance.HeadPitch += 7 - 16 * toss;
        stance.HeadRoll += 11 * shake;
        stance.NeckYaw += 7 * shake + 14 * Hold(0.1f, 0.48f, progress);
        stance.Tail[0].X += 10;
        stance.Tail[1].X -= 6;
        for (int i = 0; i < Bones.ManeLength; i++)
            stance.Mane[i] += new Vector3(0.03f * shake, 0.07f * toss * (1 + MathF.Sin(clock * 15 + i)), 0);

        return stance;
    }

    /// <summary>Arches its neck and paws the ground.</summary>
    public static Stance Pawing(float progress, float clock)
    {
        const int Strokes = 7;
        Stance stance = Alive(clock);
        float eager = Hold(0.2f, 0.72f, progress);
        float turn = progress * Strokes;
        float lift = 0.5f + 0.5f * Curves.Wave(turn, 0.75f);
        stance.NeckPitch += eager * (16 + 3 * Curves.Wave(turn, 0.2f));
        stance.HeadPitch += eager * 8;
        stance.Shift += new Vector3(-0.02f, 0, -0.02f) * eager;
        stance.Legs[Stance.RightFore] = new LegStance(
            eager * (0.13f + 0.15f * Curves.Wave(turn)), eager * (0.04f + 0.2f * lift),
            eager * (24 + 62 * lift), eager * (30 + 50 * lift), eager * (32 + 62 * lift));
        return stance;
    }

    /// <summary>Reaches down for a mouthful, chews it, and comes up again.</summary>
    public static Stance Eating(float progress, float clock)
    {
        Stance stance = Alive(clock);
        float down = Hold(0, 1, progress, ease: 0.2f);
        stance.Pitch += 3.5f * down;
        stance.Shift.Y -= 0.025f * down;
        stance.NeckPitch += down * (93 + 2.5f * MathF.Sin(clock * 3.1f));
        stance.HeadPitch += down * (-68 + 3 * MathF.Sin(clock * 6.2f));
        stance.Jaw = 1.5f + 1.5f * MathF.Sin(clock * 9);
        stance.Legs[Stance.RightFore].Ahead += 0.04f * down;
        return stance;
    }

    /// <summary>Soaks with its neck stretched, its ears drooping and its eyes half shut.</summary>
    public static Stance Bathing(float progress, float clock)
    {
        Stance stance = Alive(clock);
        stance.Shift.Y -= 0.03f;
        stance.NeckPitch += 8 + 4 * Curves.Wave(progress * 2);
        stance.NeckYaw += 12 * Curves.Wave(progress);
        stance.HeadPitch -= 26;
        stance.HeadRoll += 9 * Curves.Wave(progress, 0.2f);
        stance.Blink = MathF.Max(stance.Blink, 0.75f + 0.2f * Curves.Wave(progress * 2));
        stance.Ears[0] = stance.Ears[1] = new Vector2(8, 75);
        return stance;
    }

    /// <summary>Breath, sway, blinks, flicking ears and a swishing tail, on beats that never quite repeat together.</summary>
    public static Stance Alive(float clock)
    {
        float breath = MathF.Sin(clock * 1.5f);
        var stance = new Stance
        {
            Breath = breath * 0.6f,
            Shift = new Vector3(0.008f * MathF.Sin(clock * 0.43f), -0.008f + 0.002f * breath, 0.012f * MathF.Sin(clock * 0.31f)),
            NeckPitch = 1.5f * MathF.Sin(clock * 0.57f) + 0.4f * breath,
            NeckYaw = 4 * MathF.Sin(clock * 0.37f),
            HeadPitch = 2 * MathF.Sin(clock * 0.71f),
            Blink = Curves.Bump(0.14f, 0.14f, clock % 4.3f),
        };
        stance.Ears[0] = new Vector2(20, 70) * Hold(0.2f, 1.5f, clock % 6.1f, ease: 0.16f);
        stance.Ears[1] = new Vector2(20, 70) * Hold(3, 4.1f, clock % 7.7f, ease: 0.16f);

        // A horse seldom stands quite square.
        stance.Legs[Stance.LeftFore].Ahead = 0.07f;
        stance.Legs[Stance.RightFore].Ahead = -0.04f;
        stance.Legs[Stance.LeftHind].Ahead = 0.16f;
        stance.Legs[Stance.RightHind].Ahead = -0.03f;

        for (int i = 0; i < Bones.TailLength; i++)
        {
            float late = clock - 0.11f * i;
            float swish = Curves.Bump(1.5f, 1.3f, Maths.Repeat(late, 6.7f));
            stance.Tail[i] = new Vector2(3 * swish, 1.2f * MathF.Sin(late * 1.3f) + 11 * swish * MathF.Sin(late * 5.2f));
            stance.Mane[i] = new Vector3(0, 0.006f, -0.012f) * (1 + MathF.Sin(clock * 1.9f + i * 1.3f));
        }

        stance.Forelock = new Vector3(0.008f * MathF.Sin(clock * 1.7f), 0, 0);
        return stance;
    }

    /// <summary>Rises after <paramref name="from"/>, stays at 1, and is back at 0 by <paramref name="to"/>.</summary>
    private static float Hold(float from, float to, float value, float ease = 0.12f) =>
        Curves.Ramp(from, from + ease, value) * Curves.Ramp(to, to - ease, value);
}
