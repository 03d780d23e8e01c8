/*
 * Writes the compact form as the cursor that VisitSize and VisitCells drive, into a buffer that
 * Write has sized beforehand. The fields come by reference only because the Reader shares the
 * interface; here they are just read.
 */
using System.Buffers.Text;
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Grovan.Game.Saving.Files;

internal static partial class CompactChunk
{
    private ref struct Writer(Span<byte> output) : ICursor
    {
        private readonly Span<byte> _output = output;

        /// <summary>
        /// Both the next position to write and, at the end, the length of the text that Write
        /// returns.
        /// </summary>
        public int Length { get; private set; }

        [MethodImpl(Hot)]
        public void Text(ReadOnlySpan<byte> text)
        {
            Span<byte> target = _output.Slice(Length, text.Length);
            for (int i = 0; i < text.Length; i++)
                target[i] = text[i];

            Length += text.Length;
        }

        [MethodImpl(Hot)]
        public void Integer<T>(ReadOnlySpan<byte> lead, ref T value) where T : struct, IBinaryInteger<T>
        {
            Text(lead);
            // Widened first, so that even the lowest int has a positive counterpart for Math.Abs.
            long number = long.CreateTruncating(value);
            if (number < 0)
                Text("-"u8);

            Digits(Math.Abs(number));
        }

        [MethodImpl(Hot)]
        public void Float(ReadOnlySpan<byte> lead, ref float value)
        {
            Text(lead);

            // Most are whole, and those need no search for the shortest digits that read back the same.
            if (!float.IsNegative(value) && value == (ushort)value)
                Digits((ushort)value);
            else if (Utf8Formatter.TryFormat(value, _output[Length..], out int written))
                Length += written;
        }

        /// <summary>
        /// Writes the leading digits first by recursion: 305 calls itself with 30, then 3, and puts
        /// down 3, 0, 5. Zero gives a single 0.
        /// </summary>
        [MethodImpl(Hot)]
        private void Digits(long number)
        {
            if (number >= 10)
                Digits(number / 10);

            _output[Length++] = (byte)('0' + number % 10);
        }
    }
}
