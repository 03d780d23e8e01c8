using Grovan.Desktop;
using Grovan.Desktop.Machine;
using Grovan.Desktop.Sdl;
using Grovan.Game;

try
{
    var options = Options.Parse(args);
    if (options.Answer is not null)
    {
        ParentConsole.Join();
        Console.WriteLine(options.Answer);
        return 0;
    }

    using var dataFolder = DataFolder.Claim(options.DataFolder);

    // Opening the window and loading the content take about as long as each other.
    _ = Task.Run(GameContent.Load);

    using var host = new DesktopHost(dataFolder.Path);
    host.Run(GrovanGame.Start);
    return 0;
}
catch (StartupException failure)
{
    string line = $"{GrovanGame.Title}: {failure.Message}";
    ParentConsole.Join();
    Console.Error.WriteLine(line);

    // A player who started the game from the desktop has no terminal to read it in.
    QuitSignals.Stop();
    MessageBox.ShowError(line);
    return 1;
}
