/*
 * Turns the arguments into a data folder and, for help or version, a text to print instead of
 * starting the game. Bad arguments throw a StartupException.
 */
using Grovan.Game;

namespace Grovan.Desktop;

/// <summary>The command line.</summary>
/// <param name="Answer">What to print instead of starting the game, if anything.</param>
internal sealed record Options(string DataFolder, string? Answer = null)
{
    /// <summary>
    /// DoNotVerify gives the path even where the folder does not exist yet.
    /// </summary>
    private static string DefaultDataFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        GrovanGame.Title);

    private static string Version => $"{GrovanGame.Title} {typeof(Options).Assembly.GetName().Version!.ToString(3)}";

    private static string Help => $"""
        {Version}, a falling-sand sandbox.

        Options:
          --data-dir PATH  Keep saves, settings and the log in PATH instead of {DefaultDataFolder}
          --help           Show this text
          --version        Show the version
        """;

    /// <summary>
    /// The rest is parsed first and this option laid over it, so the leftmost wins: --help
    /// --version answers with the help. An unknown option therefore fails even after --help.
    /// Whatever follows --data-dir is taken as its path, even another option.
    /// </summary>
    public static Options Parse(ReadOnlySpan<string> arguments) => arguments switch
    {
        [] => new Options(DefaultDataFolder),
        ["--help", .. var rest] => Parse(rest) with { Answer = Help },
        ["--version", .. var rest] => Parse(rest) with { Answer = Version },
        ["--data-dir", { Length: > 0 } path, .. var rest] => Parse(rest) with { DataFolder = path },
        ["--data-dir", ..] => throw new StartupException("--data-dir needs a path."),
        [var unknown, ..] => throw new StartupException($"unknown option '{unknown}'; try --help."),
    };
}
