using Grovan.Engine.Audio;
using Grovan.Simulation.Materials;

namespace Grovan.Game.Sound;

/// <summary>The brush loop of an element that does not sound like the rest of its category.</summary>
public sealed record BrushAudioElement(ElementMaterialId materialId, AudioClip audioClip);
