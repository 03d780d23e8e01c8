/*
 * Synthesises a whole SoundBank from recipes. Synthesise sends the music and the effects to worker
 * tasks, makes the brush loops and the wheel tick itself, then waits for both tasks. Everything is
 * made through Clip, which gives each recipe its own seeded Random, so the threads share no random
 * state and the order of work does not affect the sounds.
 */
using Grovan.Engine.Audio;
using Grovan.Game.Sound.Synthesis;
using Grovan.Game.Sound.Synthesis.Recipes;
using Grovan.Simulation.Materials;
using static Grovan.Simulation.Materials.ElementMaterialId;

namespace Grovan.Game.Sound;

public sealed partial record SoundBank
{
    /// <summary>Makes the game's sounds, the same every time, on the calling thread and two workers.</summary>
    public static SoundBank Synthesise()
    {
        // Both tasks start before this thread's own work, so that the three shares can run side by
        // side.
        var music = Task.Run(() => Clip("Music", Theme.Compose));
        var effects = Task.Run(MakeEffects);
        var (elementLoops, categoryLoops) = (MakeElementLoops(), MakeCategoryLoops());
        AudioClip wheelTick = Clip("WheelTick", _ => Chimes.WheelTick());
        // Result blocks until its task is done, and a recipe that failed on a worker surfaces here
        // as an AggregateException.
        return new SoundBank(music.Result, wheelTick, effects.Result, elementLoops, categoryLoops);
    }

    /// <summary>
    /// One entry per key, since AudioManager turns this list into a dictionary and a repeated key
    /// would throw.
    /// </summary>
    private static AudioElement[] MakeEffects() =>
    [
        Effect(SFXKey.Explosion, Blasts.Explosion, variants: 3),
        Effect(SFXKey.Bomb, Blasts.Bomb, variants: 2),
        Effect(SFXKey.C4, Blasts.C4),
        Effect(SFXKey.ColdBomb, Blasts.ColdBomb),
        Effect(SFXKey.DirtyBomb, Blasts.DirtyBomb),
        Effect(SFXKey.Firework, Blasts.Firework, variants: 3),
        Effect(SFXKey.Rocket, Blasts.Rocket, variants: 2),
        Effect(SFXKey.Blaster, Blasts.Blaster, variants: 2),
        Effect(SFXKey.Lightning, Weather.Lightning, variants: 2),
        Effect(SFXKey.Tsunami, Weather.Tsunami),
        Effect(SFXKey.Tornado, Weather.Tornado, variants: 2),
        Effect(SFXKey.Spider, Creatures.Spider, variants: 3),
        Effect(SFXKey.Frog, Creatures.Frog, variants: 3),
        Effect(SFXKey.Rat, Creatures.Rat, variants: 3),
        Effect(SFXKey.Bone, Creatures.Bone, variants: 5),
        Effect(SFXKey.Button, [_ => Chimes.Button("D5"), _ => Chimes.Button("E5"), _ => Chimes.Button("F#5")]),
        Effect(SFXKey.CashCollect, [_ => Chimes.Coin("A5", "D6"), _ => Chimes.Coin("B5", "E6"), _ => Chimes.Coin("D6", "A6")]),
    ];

    /// <summary>
    /// An element listed here sounds its own loop instead of its category's. Each may appear only
    /// once across all the loops, because AudioManager adds them to one dictionary.
    /// </summary>
    private static BrushAudioElement[] MakeElementLoops() =>
    [
        .. Loop("Fire", Textures.Fire, Fire, ColdFire, GreekFire, Fireball, FireCloud, Torch, Ember),
        .. Loop("Lava", Textures.Lava, Magma),
        .. Loop("Fizz", Textures.Fizz, Acid, Seltzer, Soda),
        .. Loop("Electricity", Textures.Electricity, Electric, Plasma, TeslaCoil, Laser, HeatRay, FreezeRay, DestructionRay),
        .. Loop("Swarm", Textures.Swarm, Bee, Fly, Hive),
        .. Loop("Sparkle", Textures.Sparkle, Glitter, Rainbow, Bless, GodRay, Firefly),
    ];

    /// <summary>In the order of <see cref="Catalogue.Category"/>.</summary>
    private static AudioClip?[] MakeCategoryLoops() =>
    [
        Clip("Destruction", Textures.Fuse),
        Clip("Gasses", Textures.Gas),
        Clip("Ground", Textures.Sand),
        Clip("Liquids", Textures.Water),
        Clip("Nature", Textures.Leaves),
        Clip("Solid", Textures.Stone),
        null,
    ];

    /// <summary>
    /// The repeated recipe still gives different sounds, because each variant's index goes into its
    /// seed.
    /// </summary>
    private static AudioElement Effect(SFXKey key, Func<Random, Signal> recipe, int variants = 1) =>
        Effect(key, [.. Enumerable.Repeat(recipe, variants)]);

    private static AudioElement Effect(SFXKey key, Func<Random, Signal>[] variants) =>
        new(key, [.. variants.Select((recipe, variant) => Clip(key.ToString(), recipe, variant))]);

    /// <summary>
    /// The clip is made once, outside the Select, so all the ids share it and its samples.
    /// </summary>
    private static IEnumerable<BrushAudioElement> Loop(string name, Func<Random, Signal> recipe, params ElementMaterialId[] ids)
    {
        AudioClip clip = Clip(name, recipe);
        return ids.Select(id => new BrushAudioElement(id, clip));
    }

    /// <summary>The seed comes from the name, so adding a sound changes no other.</summary>
    private static AudioClip Clip(string name, Func<Random, Signal> recipe, int variant = 0)
    {
        // Computed by hand because string.GetHashCode differs from one process to the next. For
        // "C4", variant 0 gives 0 * 31 + 67 = 67, then 67 * 31 + 52 = 2129, while variant 1 gives
        // 98, then 3090. Longer names overflow, which simply wraps in C#'s default unchecked
        // context.
        int seed = name.Aggregate(variant, (hash, letter) => hash * 31 + letter);
        return new AudioClip(name, recipe(new Random(seed)).Samples);
    }
}
