namespace Grovan.Simulation.Cells;

/// <summary>The loud events of one job. The job sets a flag to 1 and never clears it; the host turns flags into sounds.</summary>
public record struct SoundCheckContainer
{
    public byte hasExplosion;
    public byte hasLightning;
    public byte hasRocket;
    public byte hasBlaster;
    public byte hasFirework;
    public byte hasTsunami;
    public byte hasTornado;
    public byte hasBomb;
    public byte hasC4;
    public byte hasColdBomb;
    public byte hasDirtyBomb;
}
