using Grovan.Desktop;
using Grovan.Desktop.Machine;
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
    ParentConsole.Join();
    Console.Error.WriteLine($"{GrovanGame.Title}: {failure.Message}");
    return 1;
}
