/*
 * Checks what the stage gives out: mixed sound samples, drawn pixels, encoded pictures and text.
 * Sound tests render into float arrays and compare samples. Picture tests upload texels, draw
 * through the host and read the bitmap back, some comparing two uploads that must look alike in a
 * chosen region. PixelsRightOf picks that region, and its result must be copied before the next
 * draw.
 */
using Grovan.Engine.Audio;
using Grovan.Engine.Controls;
using Grovan.Engine.Drawing;
using Grovan.Engine.Scene;
using SkiaSharp;

namespace Grovan.Game.Tests.Engine;

public sealed class OutputTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void One_shots_overlap_a_loop_without_clipping_and_the_background_fades_to_silence_and_back()
    {
        var source = new AudioSource { Clip = new AudioClip("loop", [0.1f, 0.2f]), Loop = true, Volume = 0.5f };
        // The source's volume of 0.5 also applies to the shots: 0.5 * (0.4 + 0.4) + 0.05 = 0.45.
        // The second sample would be 0.5 * 18 + 0.1 = 9.1 and is held at 1.
        var shot = new AudioClip("shot", [0.4f, 9]);
        source.Play();
        source.PlayOneShot(shot);
        source.PlayOneShot(shot);
        float[] mix = new float[4];

        _host.Stage.Audio.Render(mix);
        Assert.Equal([0.45f, 1, 0.05f, 0.1f], mix, (a, b) => Math.Abs(a - b) < 1e-4);

        // The loop alternates 0.05 and 0.1; each pause and resume must ramp it, not cut it: samples two apart are of one phase.
        int fade = (int)(AudioMixer.PauseFadeSeconds * AudioClip.SampleRate);
        // Twice the length of the fade, so the first half holds the ramp and the second half what
        // it settles at.
        float[] longer = new float[2 * fade];
        _host.Stage.SetBackground(true);
        _host.Stage.Audio.Render(longer);
        Assert.Equal(0.05f, longer[0], 1e-3);
        Assert.All(longer[(fade + 1)..], sample => Assert.Equal(0, sample));
        _host.Stage.Audio.Render(mix);
        Assert.All(mix, sample => Assert.Equal(0, sample));

        _host.Stage.SetBackground(false);
        _host.Stage.Audio.Render(longer);
        Assert.InRange(longer[0], 0, 0.001f);
        // Which phase the loop is in after the pause is left open, so the larger of the last two
        // samples must be 0.1 and the smaller 0.05.
        Assert.Equal(longer[^2] > longer[^1] ? 0.1f : 0.05f, longer[^2], 1e-3);
        // A ramp of a peak of 0.1 over the whole fade moves by 0.2 / fade within two samples. A
        // cut would jump by far more.
        Assert.All(longer.Zip(longer[2..]), pair => Assert.InRange(Math.Abs(pair.First - pair.Second), 0, 0.2f / fade + 1e-5f));
    }

    [Fact]
    public void A_texture_shows_its_latest_upload_with_row_0_at_the_bottom_and_stays_upright_in_a_png()
    {
        // Red is in the lowest byte of a texel and alpha in the highest, so 0xFF0000FF is opaque
        // red.
        const uint OpaqueRed = 0xFF0000FF, HalfBlue = 0x80FF0000;
        using var texture = new Texture(1, 3);
        _host.Stage.Root.Add(new Image { Sprite = texture, PreserveAspect = false });
        texture.Upload<uint>([HalfBlue, OpaqueRed, OpaqueRed]);
        _host.Draw();

        texture.Upload<uint>([OpaqueRed, HalfBlue, 0]);
        SKBitmap screen = _host.Draw();
        using var png = SKBitmap.Decode(texture.EncodePng());

        // From the top down these are row 2, which is clear and shows black, row 1 as half blue
        // over black, and row 0 in red. PNG rows also count from the top, so row 0 is at y = 2.
        Assert.Equal(
            [SKColors.Black, new SKColor(0, 0, 0x80), SKColors.Red],
            ((int[])[100, 480, 900]).Select(y => screen.GetPixel(9, y)));
        Assert.Equal(SKColors.Red, png.GetPixel(0, 2));
        // The first 33 bytes of a PNG are its signature and header, so a cut at 40 leaves a
        // readable size but no picture.
        Assert.Null(Texture.Decode(texture.EncodePng()[..40]));
    }

    [Theory]
    [InlineData(540)]
    [InlineData(1080)]
    public void A_texture_of_a_few_scattered_texels_draws_the_same_pixels_as_if_it_were_drawn_whole(int windowWidth)
    {
        // The scattered texels all have x of 22 or more, which keeps them clear of the columns
        // below Solid that the second upload fills.
        const int Width = 37, Height = 23, Solid = 20;
        (int X, int Y, uint Texel)[] texels =
            [(25, 0, 0xFF2080F0), (36, 0, 0x80FFFFFF), (30, 7, 0x40FF00FF), (31, 7, 0xFF00FF00), (22, 12, 0xC0336699),
             (36, 15, 0x01FFFFFF), (24, 22, 0xFFFFFFFF)];
        uint[] scattered = new uint[Width * Height];
        foreach ((int x, int y, uint texel) in texels)
        {
            scattered[y * Width + x] = texel;
        }

        // Grey in the left 20 columns makes this texture dense, while the texels to their right
        // stay the same. The comparison starts at column 21, one column away from the grey, so
        // that its edge has no part in it.
        uint[] solid = [.. scattered.Select((texel, i) => i % Width < Solid ? 0xFF808080 : texel)];
        _host.Stage.Root.Add(new Image { Colour = SKColors.DarkRed });
        using var texture = new Texture(Width, Height);
        _host.Stage.Root.Add(new Image { Sprite = texture, PreserveAspect = false, Place = Place.TopLeft(801.3f, 497.7f, 13.4f, 77.9f) });

        texture.Upload<uint>(scattered);
        SKColor[] fromScattered = [.. PixelsRightOf(windowWidth, 13.4f + (Solid + 1) * 801.3f / Width)];
        texture.Upload<uint>(solid);
        SKColor[] fromWhole = [.. PixelsRightOf(windowWidth, 13.4f + (Solid + 1) * 801.3f / Width)];

        Assert.Equal(fromWhole, fromScattered);
        // These two guard against a comparison of empty pictures: the background and the opaque
        // texel 0xFF2080F0 must both be seen.
        Assert.Contains(SKColors.DarkRed, fromWhole);
        Assert.Contains(new SKColor(0xF0, 0x80, 0x20), fromWhole);
    }

    [Theory]
    [InlineData(540)]
    [InlineData(1080)]
    public void Opaque_rows_between_see_through_ones_draw_the_same_pixels_as_if_all_were_see_through(int windowWidth)
    {
        const int Width = 31, Height = 40;
        // The multiplication scatters the colours but gives the same ones in each run. Rows 10 to
        // 29 are opaque, those before and from 36 on are half clear, and rows 30 to 35 alternate
        // between clear and faint.
        uint[] rows = [.. Enumerable.Range(0, Width * Height).Select(i => (i / Width) switch
        {
            < 10 or >= 36 => 0x80000000u | (uint)(i * 2654435761u & 0xFFFFFF),
            < 30 => 0xFF000000u | (uint)(i * 2654435761u & 0xFFFFFF),
            _ => i / Width % 2 == 0 ? 0u : 0x40FFFFFFu,
        })];
        // Clearing the lowest alpha bit turns 0xFF into 0xFE and leaves 0x80, 0x40 and 0 alone, so
        // each opaque row gets one texel that is not. That is in column 0, and the comparison
        // starts two columns further right.
        uint[] seeThrough = [.. rows.Select((texel, i) => i % Width == 0 ? texel & 0xFEFFFFFF : texel)];
        _host.Stage.Root.Add(new Image { Colour = SKColors.DarkRed });
        using var texture = new Texture(Width, Height);
        _host.Stage.Root.Add(new Image { Sprite = texture, PreserveAspect = false, Place = Place.TopLeft(1001.7f, 1503.1f, 37.3f, 101.9f) });

        texture.Upload<uint>(rows);
        SKColor[] withOpaqueRows = [.. PixelsRightOf(windowWidth, 37.3f + 2 * 1001.7f / Width)];
        texture.Upload<uint>(seeThrough);
        SKColor[] allSeeThrough = [.. PixelsRightOf(windowWidth, 37.3f + 2 * 1001.7f / Width)];

        Assert.Equal(allSeeThrough, withOpaqueRows);
    }

    [Fact]
    public void Every_channel_and_alpha_premultiply_exactly_in_rows_of_any_length()
    {
        // The three channels run through all 256 values at each alpha, in different orders, so a
        // mix-up between channels shows.
        uint[] texels = [.. from alpha in Enumerable.Range(0, 256)
                            from channel in Enumerable.Range(0, 256)
                            select (uint)(alpha << 24 | (255 - channel) << 16 | (channel ^ alpha) << 8 | channel)];
        uint[] converted = new uint[texels.Length];

        // The short lengths cover an empty row and counts on, below and between multiples of four.
        foreach (int length in (int[])[0, 3, 4, 7, texels.Length])
        {
            Array.Clear(converted);
            bool shows = Texture.ToPremultipliedBgra(texels.AsSpan(0, length), converted);

            // The first 256 texels have alpha 0, so only a longer row has anything to show.
            Assert.Equal(length > 256, shows);
            for (int i = 0; i < length; i++)
                Assert.Equal(Premultiplied(texels[i]), converted[i]);
        }

        static uint Premultiplied(uint texel)
        {
            uint alpha = texel >> 24;
            // The division rounds down: 0x81 at alpha 0x80 gives 16512 / 255 = 64. Red moves from
            // the lowest byte to the third, and blue the other way.
            uint Channel(int shift) => ((texel >> shift) & 0xFF) * alpha / 255;
            return alpha << 24 | Channel(0) << 16 | Channel(8) << 8 | Channel(16);
        }
    }

    [Theory]
    [InlineData("Destruction Ray", false)]
    [InlineData("Particleboard", false)]
    [InlineData("Antidisestablishmentarianism", true)]
    public void A_long_name_wraps_shrinks_or_narrows_but_never_leaves_its_box(string text, bool overflows)
    {
        Label label = _host.Stage.Root.Add(new Label { Text = text, FontSize = 50, Place = Place.TopLeft(240, 90, 20, 20) });
        SKBitmap screen = _host.Draw(1080);

        // The search goes well beyond the box of 240 by 90 at (20, 20), so that spilled ink is
        // found. The rectangle below allows one pixel around the box for soft edges.
        var inked = (from y in Enumerable.Range(0, 200)
                     from x in Enumerable.Range(0, 600)
                     where screen.GetPixel(x, y) != SKColors.Black
                     select new SKPointI(x, y)).ToList();
        Assert.Equal(overflows, label.Overflows);
        Assert.NotEmpty(inked);
        Assert.DoesNotContain(inked, point => !SKRectI.Create(19, 19, 242, 92).Contains(point));
    }

    /// <summary>Draws the stage in a window of that width, and gives every pixel right of a line, in stage units.</summary>
    private IEnumerable<SKColor> PixelsRightOf(int windowWidth, float leftUnits)
    {
        SKBitmap screen = _host.Draw(windowWidth);
        // Stage units become pixels here: 468 units are 234 pixels in a window 540 wide. The
        // drawing is done at the call, but the pixels are read only as the result is enumerated.
        int left = (int)(leftUnits * (windowWidth / 1080f));
        return from y in Enumerable.Range(0, screen.Height)
               from x in Enumerable.Range(left, screen.Width - left)
               select screen.GetPixel(x, y);
    }
}
