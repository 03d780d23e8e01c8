/*
 * Plays one scripted session of the game and writes four of its screens, side by side, to a single
 * image file. Write drives a RunningGame from the home screen to a painted volcano, the Nature tab
 * and a Tornado, and its local Take copies each screen onto one shared surface. The steps depend
 * on each other, since every click needs the state that the ones before it left.
 */
using Grovan.Engine.Storage;
using Grovan.Game.Catalogue;
using Grovan.Simulation.Materials;
using SkiaSharp;
using static Grovan.Simulation.Materials.ElementMaterialId;

namespace Grovan.Benchmarks;

/// <summary>Plays the game for the README's picture: four screens side by side.</summary>
internal static class Pictures
{
    private const int Width = 432;
    private const int Height = 768;
    private const int Gap = 16;

    public static void Write(string path)
    {
        using var game = new RunningGame();
        using var sheet = SKSurface.Create(new SKImageInfo(4 * Width + 3 * Gap, Height));
        int taken = 0;

        game.StepSeconds(16);
        Take();

        game.EnterSandbox();
        PaintVolcano(game);
        Take();

        game.Click("Elements");
        game.Click("Tabs/Nature");
        game.StepSeconds(1);
        Take();

        game.Click("Tabs/Destruction");
        game.Click("Catalogue/Tornado");
        game.StepSeconds(4);
        Take();

        using SKImage picture = sheet.Snapshot();
        using SKData png = picture.Encode();
        SafeFile.Write(path, png.AsSpan());

        void Take()
        {
            game.MoveTo(default);
            using var screen = SKImage.FromBitmap(game.Draw(Width));
            // The counter places the screens from left to right at 0, 448, 896 and 1344, and the
            // last ends at 1776, the sheet's full width.
            sheet.Canvas.DrawImage(screen, taken++ * (Width + Gap), 0, SKSamplingOptions.Default);
        }
    }

    private static void PaintVolcano(RunningGame game)
    {
        static float Shore(int x) => 30 + 14 * MathF.Cos((x - 14) / 17f);
        static float Cone(int x) => 84 - 1.5f * Math.Abs(x - 120);

        // Only free cells are filled, so earlier fills win: left of column 40 the sand stops 6
        // rows below the shore, and the dirt then takes those rows.
        Fill(Basalt, (x, y) => y < Cone(x) && y < 76);
        Fill(Sand, (x, y) => y < Shore(x) - (x < 40 ? 6 : 0));
        Fill(Dirt, (x, y) => y < Shore(x));
        Fill(Water, (x, y) => y < 31);
        Fill(Sapling, (x, y) => x is 8 or 20 or 31 && y == 50);
        game.StepSeconds(25);

        Fill(Fish, (x, y) => x is > 50 and < 80 && x % 6 == 0 && y == 34);
        Fill(RainCloud, (x, y) => float.Hypot((x - 36) / 4f, y - 165) < 7);
        game.StepSeconds(2);

        game.Get<GameMainPopupFacade>().SetCreateMaterial(Magma);
        game.Press(game.Find("Main world").PointOnScreen(0.82f, 0.68f));
        game.StepSeconds(2.5);
        game.Release();

        void Fill(ElementMaterialId element, Func<int, int, bool> covers) =>
            game.FillFreeCells((x, y) => covers(x, y) ? element : Empty);
    }
}
