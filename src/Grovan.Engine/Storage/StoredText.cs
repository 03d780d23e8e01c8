using System.Text;
using System.Text.Unicode;

namespace Grovan.Engine.Storage;

/// <summary>The text of a stored file: UTF-8, with or without the mark that some editors put before it.</summary>
public static class StoredText
{
    /// <summary>Why a file whose bytes are not all UTF-8 is not read.</summary>
    public const string NotUtf8 = "It holds bytes that are not UTF-8 text.";

    /// <summary>
    /// A decoder would put a stand-in for each byte that is not UTF-8, and the next write would lose the original, so such
    /// a file counts as damaged.
    /// </summary>
    /// <param name="text">The bytes after any byte-order mark.</param>
    /// <returns>Whether every byte of them is UTF-8.</returns>
    public static bool IsUtf8(ReadOnlySpan<byte> bytes, out ReadOnlySpan<byte> text)
    {
        text = bytes.StartsWith(Encoding.UTF8.Preamble) ? bytes[Encoding.UTF8.Preamble.Length..] : bytes;
        return Utf8.IsValid(text);
    }
}
