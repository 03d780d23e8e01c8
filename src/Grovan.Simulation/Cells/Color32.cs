namespace Grovan.Simulation.Cells;

/// <summary>A colour of four bytes, in the memory order of an RGBA texture. Alpha is not premultiplied.</summary>
public readonly record struct Color32(byte r, byte g, byte b, byte a = 255);
