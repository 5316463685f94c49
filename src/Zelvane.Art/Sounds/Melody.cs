namespace Zelvane.Art;

/// <summary>What the two music loops play, beat by beat: steps of the scale, with a rest where a step is absent.</summary>
internal static class Melody
{
    private static readonly int?[] CalmTune =
    [
        7, null, 5, 4, 5, null, null, null, 4, 2, 4, 5, 7, null, null, null,
        9, null, 7, 5, 4, null, 2, null, 4, 5, 4, 2, 0, null, null, null,
    ];

    private static readonly int?[] DrivingTune =
    [
        5, 5, 7, 5, 4, 2, 4, null, 5, 5, 7, 9, 7, null, 5, null,
        4, 4, 5, 4, 2, 0, 2, null, 4, 5, 7, 5, 4, 2, 0, null,
    ];

    /// <summary>A slow tune over a low string and a soft drum on the first beat of each bar.</summary>
    public static void Calm(Synth synth, float beat)
    {
        for (var i = 0; i < CalmTune.Length; i++)
        {
            if (CalmTune[i] is { } step)
                synth.Pluck(i * beat, step, 0.3f, 2.2f, 0.35f);
            if (i % 4 == 0)
            {
                synth.Pluck(i * beat, (i / 8 % 2 == 0 ? 0 : -2) - 5, 0.35f, 3, 0.2f);
                synth.Drum(i * beat, 62, 0.2f, 0.3f);
            }

            if (i % 4 == 2)
                synth.Wood(i * beat, 2, 0.06f);
        }
    }

    /// <summary>A quick tune in eighths, a walking low string and a drum pattern with wood on the off-beats.</summary>
    public static void Driving(Synth synth, float beat)
    {
        for (var i = 0; i < DrivingTune.Length; i++)
        {
            if (DrivingTune[i] is { } step)
                synth.Pluck(i * beat, step, 0.26f, 0.7f, 0.6f);
            int[] bass = [-5, -5, -3, -2];
            synth.Pluck(i * beat, bass[i / 4 % 4], 0.3f, 0.5f, 0.3f);
            synth.Pluck((i + 0.5f) * beat, bass[i / 4 % 4] + 5, 0.12f, 0.3f, 0.3f);
            if (i % 2 == 0)
                synth.Drum(i * beat, 58, 0.45f, 0.16f);
            if (i % 4 == 3)
                synth.Drum((i + 0.5f) * beat, 58, 0.3f, 0.14f);
            synth.Wood((i + 0.5f) * beat, 4, 0.08f);
            if (i % 2 == 1)
                synth.Drum(i * beat, 160, 0.18f, 0.05f);
        }
    }
}
