using System.Numerics;
using System.Runtime.CompilerServices;

namespace Grovan.Game.Sound.Synthesis;

/// <summary>Puts a sound in a space: four echoes that feed one another, each round duller than the last.</summary>
public static class Reverb
{
    /// <summary>The signal does not grow: leave room at its end for the tail.</summary>
    /// <param name="seconds">The time in which the tail falls by 60 dB.</param>
    public static Signal Reverberate(this Signal signal, float wet, float seconds) => new Room(wet, seconds).Play(signal);

    /// <summary>For a loop: the tail of its end is heard over its start.</summary>
    public static Signal ReverberateAround(this Signal loop, float wet, float seconds)
    {
        var room = new Room(wet, seconds);
        return room.Play(loop).Add(room.Play(Signal.Silence(seconds * 1.5f)));
    }

    private sealed class Room(float wet, float seconds)
    {
        // Delays in samples. They are primes, so that no two echoes keep falling together.
        private const int A = 1951, B = 2687, C = 3491, D = 4409;
        private const int FineSmear = 347, CoarseSmear = 907;

        private const int History = 8192;
        private const int Wrap = History - 1;
        private const float Dullness = 0.55f;
        private const float Diffusion = 0.6f;

        private readonly Vector4[] _echoes = new Vector4[History];
        private readonly float[] _fine = new float[History];
        private readonly float[] _coarse = new float[History];
        private Vector4 _heard;
        private int _now;

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public Signal Play(Signal signal)
        {
            float loss = MathF.Log(0.001f) / (seconds * Signal.Rate);
            var kept = new Vector4(MathF.Exp(loss * A), MathF.Exp(loss * B), MathF.Exp(loss * C), MathF.Exp(loss * D));
            var spread = new Vector4(0.5f, -0.5f, 0.5f, 0.5f);
            foreach (ref float sample in signal.Samples.AsSpan())
            {
                var due = new Vector4(_echoes[Ago(A)].X, _echoes[Ago(B)].Y, _echoes[Ago(C)].Z, _echoes[Ago(D)].W);
                _heard = due * kept * (1 - Dullness) + _heard * Dullness;

                // Taking half the sum from every echo is a reflection: it mixes them and neither adds nor loses energy.
                float mixed = Vector4.Sum(_heard) * 0.5f;
                _echoes[_now] = _heard - new Vector4(mixed) + spread * (sample + Filters.Bias);
                sample += wet * Smear(Smear(mixed, _fine, FineSmear), _coarse, CoarseSmear);
                _now = (_now + 1) & Wrap;
            }

            return signal;
        }

        /// <summary>An all-pass filter: turns each echo into many without colouring it.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private float Smear(float input, float[] line, int delay)
        {
            float delayed = line[Ago(delay)];
            line[_now] = input + Diffusion * delayed;
            return delayed - Diffusion * line[_now];
        }

        private int Ago(int delay) => (_now - delay) & Wrap;
    }
}
