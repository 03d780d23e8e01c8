namespace Grovan.Engine.Platform;

public interface IHaptics
{
    /// <summary>One short pulse. Both arguments run from 0 to 1; a sharp pulse is a tick, a dull one a thud.</summary>
    void Pulse(float intensity, float sharpness);
}
