using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using SkiaSharp;

namespace Grovan.Engine.Drawing;

/// <summary>A picture of crisp square texels, transparent until something is uploaded.</summary>
public sealed class Texture : Sprite, IDisposable
{
    /// <summary>No picture of the game comes near this; a file that claims more is not decoded.</summary>
    private const int LargestSide = 4096;

    private static readonly SKSamplingOptions Crisp = new(SKFilterMode.Nearest);

    private readonly SKBitmap _bitmap;
    private readonly SKPaint _paint = new();
    private readonly SKRegion _shownArea = new();
    private readonly SKRegion _opaqueArea = new();
    private readonly SKRegion _otherArea = new();
    private SKColor _paintTint = SKColors.White;
    private SKImage? _image;
    private SKImage? _opaqueImage;

    // Drawing is paid for by the pixel, so the transparent rows above and below the picture are left out, a picture of a few
    // scattered texels is drawn only around them, and rows without a see-through texel are copied rather than blended.
    private int _firstRow;
    private int _endRow;
    private readonly int[] _firstColumns;
    private readonly int[] _endColumns;
    private readonly bool[] _opaqueRows;
    private int _shownTexels;
    private int _opaqueRowCount;

    public Texture(int width, int height)
        : this(new SKBitmap(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul)))
    {
        _bitmap.Erase(SKColors.Transparent);
        _endRow = 0;
    }

    private Texture(SKBitmap bitmap)
    {
        _bitmap = bitmap;
        Width = bitmap.Width;
        Height = _endRow = bitmap.Height;
        (_firstColumns, _endColumns, _opaqueRows) = (new int[Height], new int[Height], new bool[Height]);
        Array.Fill(_endColumns, Width);
        _shownTexels = Width * Height;
    }

    public int Width { get; }

    public int Height { get; }

    public bool IsDisposed { get; private set; }

    public override float? Aspect => (float)Width / Height;

    /// <summary>
    /// The picture in a file, or null if the bytes are none or it is larger than asked for. Its size is read before any
    /// of its pixels are.
    /// </summary>
    public static Texture? Decode(byte[] file, int largestWidth = LargestSide, int largestHeight = LargestSide)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec is not { Info: var info } || info.Width > largestWidth || info.Height > largestHeight)
            return null;

        var bitmap = new SKBitmap(new SKImageInfo(info.Width, info.Height, SKColorType.Bgra8888, SKAlphaType.Premul));
        if (codec.GetPixels(bitmap.Info, bitmap.GetPixels()) == SKCodecResult.Success)
            return new Texture(bitmap);

        bitmap.Dispose();
        return null;
    }

    /// <summary>
    /// Replaces every texel. Each is four bytes, red, green, blue and straight alpha; the bottom row comes first.
    /// </summary>
    public void Upload<TTexel>(ReadOnlySpan<TTexel> texels) where TTexel : unmanaged
    {
        ReadOnlySpan<uint> source = MemoryMarshal.Cast<TTexel, uint>(texels);
        Span<uint> target = MemoryMarshal.Cast<byte, uint>(_bitmap.GetPixelSpan());
        ArgumentOutOfRangeException.ThrowIfNotEqual(source.Length, target.Length, nameof(texels));

        (_firstRow, _endRow, _shownTexels, _opaqueRowCount) = (Height, 0, 0, 0);
        for (int row = 0; row < Height; row++)
        {
            Span<uint> converted = target.Slice(row * Width, Width);
            _opaqueRows[row] = false;
            if (!ToPremultipliedBgra(source.Slice((Height - 1 - row) * Width, Width), converted))
            {
                (_firstColumns[row], _endColumns[row]) = (0, 0);
                continue;
            }

            int first = 0, end = Width;
            while (converted[first] >> 24 == 0)
                first++;
            while (converted[end - 1] >> 24 == 0)
                end--;

            (_firstColumns[row], _endColumns[row]) = (first, end);
            _opaqueRows[row] = first == 0 && end == Width && IsOpaque(converted);
            _opaqueRowCount += _opaqueRows[row] ? 1 : 0;
            _shownTexels += end - first;
            _firstRow = Math.Min(_firstRow, row);
            _endRow = row + 1;
        }
    }

    public byte[] EncodePng()
    {
        using SKData png = _bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    public override void Draw(DrawContext context, SKRect bounds, SKColor tint)
    {
        if (IsDisposed || _firstRow >= _endRow)
            return;

        // The image only points at the bitmap's memory, so it follows every upload.
        _image ??= SKImage.FromPixels(_bitmap.Info, _bitmap.GetPixels());
        SetTint(tint.WithAlpha(255));
        _paint.Color = SKColors.White.WithAlpha(tint.Alpha).Faded(context.Alpha);

        SKCanvas canvas = context.Canvas;
        float rowHeight = bounds.Height / Height;
        var target = new SKRect(bounds.Left, bounds.Top + _firstRow * rowHeight, bounds.Right, bounds.Top + _endRow * rowHeight);
        var source = new SKRect(0, _firstRow, Width, _endRow);
        bool isPlain = _paint.ColorFilter is null && _paint.Color.Alpha == 255;
        if (isPlain && 4 * _opaqueRowCount >= _endRow - _firstRow && DrawOpaqueRowsApart(canvas, bounds, source, target))
            return;

        bool isClipped = 2 * _shownTexels < (_endRow - _firstRow) * Width && ClipToShownArea(canvas, bounds);
        canvas.DrawImage(_image, source, target, Crisp, _paint);
        if (isClipped)
            canvas.Restore();
    }

    public void Dispose()
    {
        IsDisposed = true;
        _image?.Dispose();
        _opaqueImage?.Dispose();
        _paint.Dispose();
        _shownArea.Dispose();
        _opaqueArea.Dispose();
        _otherArea.Dispose();
        _bitmap.Dispose();
    }

    /// <summary>
    /// Turns texels of red, green, blue and straight alpha into premultiplied blue, green, red and alpha, each channel
    /// times alpha over 255, rounded down.
    /// </summary>
    /// <returns>Whether any texel is not fully transparent.</returns>
    public static bool ToPremultipliedBgra(ReadOnlySpan<uint> rgba, Span<uint> premultipliedBgra)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(premultipliedBgra.Length, rgba.Length, nameof(premultipliedBgra));
        int x = 0;
        uint anyAlpha = 0;
        if (Vector128.IsHardwareAccelerated && rgba.Length >= Vector128<uint>.Count)
        {
            Vector128<uint> alphas = Vector128<uint>.Zero;
            ref uint source = ref MemoryMarshal.GetReference(rgba);
            ref uint target = ref MemoryMarshal.GetReference(premultipliedBgra);
            for (; x <= rgba.Length - Vector128<uint>.Count; x += Vector128<uint>.Count)
            {
                Vector128<uint> texels = Vector128.LoadUnsafe(ref source, (nuint)x);
                alphas |= texels;
                Premultiply(texels).StoreUnsafe(ref target, (nuint)x);
            }

            anyAlpha = Vector128.EqualsAll(alphas >>> 24, Vector128<uint>.Zero) ? 0u : 1u;
        }

        for (; x < rgba.Length; x++)
        {
            uint texel = rgba[x], alpha = texel >> 24;
            uint red = texel & 0xFF, green = (texel >> 8) & 0xFF, blue = (texel >> 16) & 0xFF;
            if (alpha != 255)
                (red, green, blue) = (red * alpha / 255, green * alpha / 255, blue * alpha / 255);

            premultipliedBgra[x] = alpha << 24 | red << 16 | green << 8 | blue;
            anyAlpha |= alpha;
        }

        return anyAlpha != 0;
    }

    /// <summary>Four texels at once: every byte times its texel's alpha, or alpha times 255, over 255, then red and blue swap.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector128<uint> Premultiply(Vector128<uint> texels)
    {
        Vector128<uint> factors = (texels >>> 24) * 0x00010101u | Vector128.Create(0xFF000000u);
        (Vector128<ushort> low, Vector128<ushort> high) = Vector128.Widen(texels.AsByte());
        (Vector128<ushort> lowFactors, Vector128<ushort> highFactors) = Vector128.Widen(factors.AsByte());
        Vector128<byte> products = Vector128.Narrow(DivideBy255(low * lowFactors), DivideBy255(high * highFactors));
        return Vector128.Shuffle(products, Vector128.Create((byte)2, 1, 0, 3, 6, 5, 4, 7, 10, 9, 8, 11, 14, 13, 12, 15)).AsUInt32();
    }

    /// <summary>Exact for every product of two bytes.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector128<ushort> DivideBy255(Vector128<ushort> product) =>
        (product + Vector128<ushort>.One + (product >>> 8)) >>> 8;

    /// <summary>
    /// Copies the pixels that lie well inside runs of opaque rows from the same texels seen as opaque, which is what
    /// blending them would give, and blends all the others as usual. Every pixel is drawn once, from the texel it would be.
    /// </summary>
    /// <returns>Whether it drew; it does not on a canvas that is turned, nor when no pixel lies that far inside.</returns>
    private bool DrawOpaqueRowsApart(SKCanvas canvas, SKRect bounds, SKRect source, SKRect target)
    {
        SKMatrix toDevice = canvas.TotalMatrix;
        if (toDevice.SkewX != 0 || toDevice.SkewY != 0 || toDevice.Persp0 != 0 || toDevice.Persp1 != 0)
            return false;

        float rowHeight = bounds.Height / Height;
        _opaqueArea.SetEmpty();
        for (int row = _firstRow; row < _endRow; row++)
        {
            if (!_opaqueRows[row])
                continue;

            int end = row + 1;
            while (end < _endRow && _opaqueRows[end])
                end++;

            var inside = new SKRect(target.Left, bounds.Top + (row + 0.5f) * rowHeight, target.Right, bounds.Top + (end - 0.5f) * rowHeight);
            SKRect device = toDevice.MapRect(inside);
            var pixels = new SKRectI(
                (int)MathF.Ceiling(device.Left), (int)MathF.Ceiling(device.Top), (int)MathF.Floor(device.Right), (int)MathF.Floor(device.Bottom));
            if (!pixels.IsEmpty)
                _opaqueArea.Op(pixels, SKRegionOperation.Union);

            row = end;
        }

        if (_opaqueArea.IsEmpty)
            return false;

        _otherArea.SetRect(SKRectI.Ceiling(toDevice.MapRect(target), outwards: true));
        _otherArea.Op(_opaqueArea, SKRegionOperation.Difference);
        _opaqueImage ??= SKImage.FromPixels(_bitmap.Info.WithAlphaType(SKAlphaType.Opaque), _bitmap.GetPixels());
        foreach ((SKImage image, SKRegion area) in (ReadOnlySpan<(SKImage, SKRegion)>)[(_opaqueImage, _opaqueArea), (_image!, _otherArea)])
        {
            if (area.IsEmpty)
                continue;

            canvas.Save();
            canvas.ClipRegion(area);
            canvas.DrawImage(image, source, target, Crisp, _paint);
            canvas.Restore();
        }

        return true;
    }

    /// <summary>Whether no texel of premultiplied ones lets anything through.</summary>
    private static bool IsOpaque(ReadOnlySpan<uint> texels)
    {
        int x = 0;
        uint alphas = uint.MaxValue;
        if (Vector128.IsHardwareAccelerated && texels.Length >= Vector128<uint>.Count)
        {
            Vector128<uint> all = Vector128<uint>.AllBitsSet;
            for (; x <= texels.Length - Vector128<uint>.Count; x += Vector128<uint>.Count)
                all &= Vector128.Create(texels.Slice(x, Vector128<uint>.Count));

            alphas = all.GetElement(0) & all.GetElement(1) & all.GetElement(2) & all.GetElement(3);
        }

        for (; x < texels.Length; x++)
            alphas &= texels[x];

        return alphas >> 24 == 0xFF;
    }

    /// <summary>
    /// Clips the canvas to the texels that show, and half a texel around them, so that every pixel that would take its colour
    /// from one of them is still drawn, and those left out are the ones that would have stayed as they were.
    /// </summary>
    /// <returns>Whether it clipped, after a save that the caller restores; it does not on a canvas that is turned.</returns>
    private bool ClipToShownArea(SKCanvas canvas, SKRect bounds)
    {
        SKMatrix toDevice = canvas.TotalMatrix;
        if (toDevice.SkewX != 0 || toDevice.SkewY != 0 || toDevice.Persp0 != 0 || toDevice.Persp1 != 0)
            return false;

        float columnWidth = bounds.Width / Width, rowHeight = bounds.Height / Height;
        _shownArea.SetEmpty();
        for (int row = _firstRow; row < _endRow; row++)
        {
            if (_firstColumns[row] >= _endColumns[row])
                continue;

            var around = new SKRect(
                bounds.Left + (_firstColumns[row] - 0.5f) * columnWidth,
                bounds.Top + (row - 0.5f) * rowHeight,
                bounds.Left + (_endColumns[row] + 0.5f) * columnWidth,
                bounds.Top + (row + 1.5f) * rowHeight);
            _shownArea.Op(SKRectI.Ceiling(toDevice.MapRect(around), outwards: true), SKRegionOperation.Union);
        }

        canvas.Save();
        canvas.ClipRegion(_shownArea);
        return true;
    }

    private void SetTint(SKColor tint)
    {
        if (tint == _paintTint)
            return;

        _paintTint = tint;
        _paint.ColorFilter = tint == SKColors.White ? null : SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
    }
}
