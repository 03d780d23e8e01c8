using System.Runtime.InteropServices;
using Grovan.Simulation.Materials;

namespace Grovan.Simulation.Cells;

/// <summary>
/// One cell of a world. A world is a flat buffer of these, index x + y × width, with row 0 at the bottom.
/// Besides their named use, the small fields are slots in which a routine keeps state of its own.
/// </summary>
/// <remarks>The runtime may order the fields as it likes, which packs a cell into 56 bytes instead of 60.</remarks>
[StructLayout(LayoutKind.Auto)]
public record struct Pixel
{
    public const byte BurningFlag = 1;
    public const byte BorderFlag = 2;
    public const byte HasValueFlag = 4;
    public const byte ScheduledFlag = 8;
    public const byte DeadFlag = 16;

    private const byte FiredAttribute = 3;

    /// <summary>With <see cref="y"/>, always the cell's place in the buffer.</summary>
    public int x;

    public int y;

    /// <summary>Steps simulated since the cell was made.</summary>
    public int lifeTime;

    public byte growStep;

    /// <summary>The element that a spout emits or an egg hatches.</summary>
    public short spoutElement;

    public float temperature;

    /// <summary>Above 0 the cell is powered; a fresh charge is 1.</summary>
    public float electricCharge;

    /// <summary>Steps left before the cell can be charged again.</summary>
    public float electricChargeCooldown;

    /// <summary>Steps spent burning.</summary>
    public int burnLifetime;

    /// <summary>An <see cref="ElementMaterialId"/>, and so an index into the material table.</summary>
    public int materialId;

    /// <summary>Which pair of colours a tree grows in; -1 in a new cell.</summary>
    public short growColorSet;

    /// <summary>The flags, one bit each.</summary>
    public byte boolArray;

    public byte attributeType;
    public short attributeValue;

    /// <summary>The element that a cloner remembers or a carrier holds; 0 is none.</summary>
    public ushort clone;

    /// <summary>Units of liquid absorbed.</summary>
    public ushort moist;

    /// <summary>Meals eaten since the last egg.</summary>
    public short food;

    public byte reactionAttributeType;
    public short reactionAttributeValue;

    /// <summary>1 mirrors the cell's pattern left to right; also the heading of many movers.</summary>
    public byte flipX;

    /// <summary>1 mirrors the cell's pattern top to bottom.</summary>
    public byte flipY;

    public byte r;
    public byte g;
    public byte b;
    public byte a;

    /// <summary>What a read outside the grid yields.</summary>
    public static Pixel BorderAt(int x, int y) => new() { x = x, y = y, boolArray = BorderFlag | HasValueFlag };

    public readonly bool Is(ElementMaterialId element) => materialId == (int)element;

    /// <summary>Whether the cell is occupied by the element.</summary>
    public readonly bool Holds(ElementMaterialId element) => Is(element) && IsOccupied();

    public readonly bool IsAt(int x, int y) => this.x == x && this.y == y;

    public readonly bool IsBurning() => (boolArray & BurningFlag) != 0;

    /// <summary>Whether this stands for a place outside the grid. Such a cell is neither empty nor occupied.</summary>
    public readonly bool IsBorder() => (boolArray & BorderFlag) != 0;

    public readonly bool IsEmpty() => (boolArray & HasValueFlag) == 0;

    /// <summary>Whether this is a cell of the grid with something in it.</summary>
    public readonly bool IsOccupied() => (boolArray & (HasValueFlag | BorderFlag)) == HasValueFlag;

    public readonly bool RequireSimulation() => (boolArray & ScheduledFlag) != 0;

    public readonly bool IsDead() => (boolArray & DeadFlag) != 0;

    public void SetBurning(bool value) => SetFlag(BurningFlag, value);

    public void SetBorder(bool value) => SetFlag(BorderFlag, value);

    public void SetHasValue(bool value) => SetFlag(HasValueFlag, value);

    public void SetIsDead(bool value) => SetFlag(DeadFlag, value);

    public void ScheduleSimulation() => boolArray |= ScheduledFlag;

    public void CompleteSimulation() => boolArray &= unchecked((byte)~ScheduledFlag);

    public readonly int GetFiredValue() => reactionAttributeType == FiredAttribute ? reactionAttributeValue : 0;

    public void SetOverwriteFiredValue(int value)
    {
        reactionAttributeType = FiredAttribute;
        reactionAttributeValue = (short)value;
    }

    public readonly Color32 GetColor() => new(r, g, b, a);

    public void SetColor(byte r, byte g, byte b, byte a)
    {
        SetColor(r, g, b);
        this.a = a;
    }

    /// <summary>Sets the colour and keeps the alpha.</summary>
    public void SetColor(byte r, byte g, byte b)
    {
        this.r = r;
        this.g = g;
        this.b = b;
    }

    /// <summary>Takes the red, green and blue of a colour and keeps the cell's own alpha.</summary>
    public void SetRgb(Color32 color) => SetColor(color.r, color.g, color.b);

    private void SetFlag(byte flag, bool value) => boolArray = (byte)(value ? boolArray | flag : boolArray & ~flag);
}
