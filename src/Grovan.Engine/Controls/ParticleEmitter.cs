/*
 * Plays one burst on a clock of its own, _age, which a per-frame component moves on by unscaled
 * time. Play lays out the particles and their departure times; Draw works out each place from _age
 * and the attractor and stores nothing; AgeTo removes arrivals, raises the events and ends the
 * burst. Finish takes the same path with an infinite age.
 */
using System.Numerics;
using Grovan.Engine.Drawing;
using Grovan.Engine.Scene;
using Grovan.Engine.Tweening;
using SkiaSharp;

namespace Grovan.Engine.Controls;

/// <summary>
/// One burst of particles that scatter from the node and are then drawn to an attractor, whatever the time scale.
/// </summary>
public class ParticleEmitter : Node
{
    private const float ParticleSize = 80;
    private const float ScatterRadius = 190;
    private const float ScatterSeconds = 0.45f;
    private const float FlightSeconds = 0.55f;
    private const float SecondsBetweenParticles = 0.06f;

    private readonly List<Particle> _particles = [];
    private float _age;
    private bool _isPlaying;

    public ParticleEmitter()
    {
        Place = Place.Centre(0, 0);
        Attach(new EveryFrame(Advance));
    }

    /// <summary>A particle has reached the attractor.</summary>
    public event Action? ParticleFinished;

    /// <summary>The last particle has, or there were none.</summary>
    public event Action? Stopped;

    public required Sprite Sprite { get; init; }

    public Node? Attractor { get; set; }

    public int Count { get; set; }

    public void Play()
    {
        Random random = Stage.Current.Random;
        _particles.Clear();
        // Each particle gets a random angle within its own slice of the circle, so the burst
        // spreads all round: of 4, the second lies between 90 and 180 degrees.
        for (int i = 0; i < Count; i++)
        {
            (float sin, float cos) = MathF.SinCos(MathF.Tau * (i + random.NextSingle()) / Count);
            float distance = ScatterRadius * float.Lerp(0.45f, 1, random.NextSingle());
            // Departures rise with the index, which AgeTo relies on: three particles leave at
            // 0.45, 0.51 and 0.57 seconds, and the last arrives at 1.12.
            _particles.Add(new Particle(new Vector2(cos, sin) * distance, ScatterSeconds + i * SecondsBetweenParticles));
        }

        _age = 0;
        _isPlaying = true;
    }

    /// <summary>Ends the burst now, with every notice that it still owes.</summary>
    public void Finish() => AgeTo(float.PositiveInfinity);

    protected override void Draw(DrawContext context, SKRect bounds)
    {
        Vector2 target = Attractor is null ? default : ToLocal(Attractor.ScreenPosition);
        float scattered = _age / ScatterSeconds;
        foreach (Particle particle in _particles)
        {
            float flown = Ease.InCubic.At((_age - particle.Departure) / FlightSeconds);
            Vector2 centre = Vector2.Lerp(particle.Spot * Ease.OutQuad.At(scattered), target, flown);
            float radius = ParticleSize / 2 * Ease.OutBack.At(scattered) * float.Lerp(1, 0.7f, flown);
            Sprite.Draw(context, SKRect.Create(centre.X - radius, -centre.Y - radius, 2 * radius, 2 * radius), SKColors.White);
        }
    }

    private void Advance() => AgeTo(_age + Stage.Current.Time.UnscaledDeltaTime);

    private void AgeTo(float age)
    {
        if (!_isPlaying)
            return;

        _age = age;
        // The first particle is the earliest to arrive, so checking it alone is enough; one long
        // frame may remove several.
        while (_particles.Count > 0 && age >= _particles[0].Departure + FlightSeconds)
        {
            _particles.RemoveAt(0);
            Log.Guard(ParticleFinished);
        }

        if (_particles.Count > 0)
            return;

        // Cleared before the event, so that a listener can call Play and have the new burst stand.
        _isPlaying = false;
        Stopped?.Invoke();
    }

    private readonly record struct Particle(Vector2 Spot, float Departure);
}
