/*
 * Reads the compact form as the cursor that VisitSize and VisitCells drive, checking each byte
 * against the expected text while filling the fields. TryRead bounds the height before it
 * allocates cells, and asks HasMatchedAll only at the end.
 */
using System.Buffers.Text;
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Grovan.Game.Saving.Files;

internal static partial class CompactChunk
{
    /// <summary>Never throws: after the first surprise it reads on, and what it reads counts for nothing.</summary>
    private ref struct Reader(ReadOnlySpan<byte> input) : ICursor
    {
        /// <summary>Enough for any field, and too few to overflow the sum.</summary>
        private const int MostDigits = 10;

        private readonly ReadOnlySpan<byte> _input = input;
        private int _at;
        /// <summary>
        /// Only ever goes from false to true, so one check at the end covers every step.
        /// </summary>
        private bool _hasStrayed;

        public readonly bool HasMatchedAll => !_hasStrayed && _at == _input.Length;

        /// <summary>
        /// Past the end this gives 0, which matches no expected character or digit, so text that is
        /// cut short counts as strayed without an exception.
        /// </summary>
        private readonly byte Next => _at < _input.Length ? _input[_at] : default;

        [MethodImpl(Hot)]
        public void Text(ReadOnlySpan<byte> text)
        {
            foreach (byte expected in text)
            {
                _hasStrayed |= Next != expected;
                _at++;
            }
        }

        [MethodImpl(Hot)]
        public void Integer<T>(ReadOnlySpan<byte> lead, ref T value) where T : struct, IBinaryInteger<T>
        {
            Text(lead);
            bool isNegative = Next == '-';
            _at += isNegative ? 1 : 0;
            long number = isNegative ? -Digits() : Digits();
            value = T.CreateTruncating(number);
            // Catches a number too large for its field: 300 in a byte becomes 44, which differs
            // from 300.
            _hasStrayed |= long.CreateTruncating(value) != number;
        }

        [MethodImpl(Hot)]
        public void Float(ReadOnlySpan<byte> lead, ref float value)
        {
            Text(lead);
            int start = _at;
            // Whole numbers followed by a comma end here. For 21.5, Digits stops at the point and
            // the parser below starts again from the first digit.
            if (char.IsAsciiDigit((char)Next))
            {
                value = Digits();
                if (Next == ',')
                    return;
            }

            // The position may have run past the end, where a slice would throw.
            _hasStrayed |= !Utf8Parser.TryParse(_input[Math.Min(start, _input.Length)..], out value, out int length);
            _at = start + length;
        }

        [MethodImpl(Hot)]
        private long Digits()
        {
            int start = _at;
            long number = 0;
            for (; char.IsAsciiDigit((char)Next) && _at - start < MostDigits; _at++)
                number = number * 10 + (Next - '0');

            _hasStrayed |= _at == start;
            return number;
        }
    }
}
